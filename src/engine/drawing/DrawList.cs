using System.Runtime.InteropServices;

namespace Brambleway.Engine.Drawing;

/// <summary>The drawables of a camera or a group, gathered afresh each frame and put in drawing order.</summary>
internal sealed class DrawList
{
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    public Drawable this[int index] => _entries[index].Drawable;

    public void Clear() => _entries.Clear();

    /// <summary>Gathers everything active under a root; groups collect their own members on the way.</summary>
    public void Gather(SceneObject root) => Gather(root, this);

    public void Sort(in Matrix4x4 worldToView)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        foreach (ref var entry in entries)
        {
            // Rounded, so that the rounding errors of objects on one plane cannot shuffle them.
            var distance = MathF.Round(Vector3.Transform(entry.Drawable.Owner.Position, worldToView).Z * 1000);
            entry = entry with { Order = entry.Drawable.DrawOrder, Distance = distance };
        }

        entries.Sort();
    }

    private void Gather(SceneObject item, DrawList into)
    {
        if (!item.Active)
        {
            return;
        }

        var components = item.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is not DrawGroup { Enabled: true } group)
            {
                continue;
            }

            (group.Detached ? this : into).Add(group);
            into = group.Members;
            into.Clear();
        }

        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is Drawable { Enabled: true } drawable and not DrawGroup)
            {
                into.Add(drawable);
            }
        }

        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Gather(children[i], into);
        }
    }

    private void Add(Drawable drawable) => _entries.Add(new Entry(drawable, _entries.Count, 0, 0));

    private readonly record struct Entry(Drawable Drawable, int Place, int Order, float Distance) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Place - other.Place;
    }
}
