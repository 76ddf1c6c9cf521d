/*
 * Builds bones, slots and clips from a data file, and the skins that dress them. Load reads the
 * clips first, then bones, then slots, because each looks up indices in what came before: bones
 * and slots find their place among the clips' targets and slots, and a slot also finds its bone.
 * Skins are made when first asked for and kept, so rigs with the same outfit share them.
 */
using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Rigs;

/// <summary>The bones, slots and clips that any number of rigs share.</summary>
public sealed class Skeleton : IResource<Skeleton>
{
    /// <summary>
    /// The name is part of the key because the skin carries it: one outfit under two names gives
    /// two skins.
    /// </summary>
    private readonly Dictionary<(string Name, string Outfit), Skin> _skins = [];

    private Skeleton(ClipSet clips) => Clips = clips;

    public static IReadOnlyList<string> Extensions { get; } = [".yaml"];

    public ClipSet Clips { get; }

    internal List<BonePlan> Bones { get; } = [];

    internal List<SlotPlan> Slots { get; } = [];

    public static Skeleton Load(ResourceFile file)
    {
        var data = file.ReadData().AsMap().Allow("clips", "bones", "slots");
        var skeleton = new Skeleton(ClipSet.FromData(data.Require("clips"), new DataBinder(file.Library)));
        foreach (var bone in data.Require("bones").AsList())
        {
            skeleton.AddBone(bone.AsMap().Allow("name", "parent", "joint", "upright"));
        }

        foreach (var slot in data.Require("slots").AsList())
        {
            skeleton.AddSlot(slot.AsMap().Allow("name", "bone", "library", "shows", "atJoint"));
        }

        // A name without a bone or slot fails the load here, so KeyedAttachments can rely on First
        // finding a slot.
        var stray = skeleton.Clips.Targets.Except(skeleton.Bones.Select(bone => bone.Name))
            .Concat(skeleton.Clips.Slots.Except(skeleton.Slots.Select(slot => slot.Name)))
            .FirstOrDefault();
        return stray is null
            ? skeleton
            : throw data.Require("clips").Error($"the clips name '{stray}', which is missing.");
    }

    public int BoneIndex(string name) => Bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"There is no bone '{name}'.", nameof(name));

    /// <summary>
    /// The skin made of an outfit's drawing, or of several joined by " + ", of which the first that has a part gives
    /// it. A part that all lack is there, but blank.
    /// </summary>
    internal Skin SkinOf(string name, string outfit)
    {
        if (!_skins.TryGetValue((name, outfit), out var skin))
        {
            _skins[(name, outfit)] = skin = new Skin(name);
            // Slots with a library are left out; Slot falls back on SlotPlan.FromLibrary for them.
            // For the outfit "a/fox + a/cat", the slot "head" tries a/fox/fox_head, and
            // a/cat/cat_head only if that is missing.
            foreach (var slot in Slots.Where(slot => slot.Library is null))
            {
                // By the long form of its path, as outfit swaps ask for it, so that both share one sprite.
                var part = outfit.Split(" + ")
                    .Select(drawing => Resources.Load<Sprite>($"{drawing}/{Path.GetFileName(drawing)}_{slot.Name}"))
                    .FirstOrDefault(sprite => sprite is not null);
                skin.Set(slot.Index, slot.Name, new Attachment(slot.Name, part));
            }
        }

        return skin;
    }

    /// <summary>The shared pictures that clips put in slots.</summary>
    internal IEnumerable<Attachment?> KeyedAttachments() =>
        from track in Clips.Clips.SelectMany(clip => clip.Timeline.Slots)
        let slot = Slots.First(slot => slot.Keyed == track.Slot)
        from name in track.Shown.OfType<string>().Distinct()
        where name != Slot.Nothing
        select slot.FromLibrary(name);

    private void AddBone(DataMap data)
    {
        var name = data.Require("name").AsText();
        var parent = data["parent"] is { } parentName ? BoneNamedBy(parentName) : -1;
        // Y changes sign: (10, 20) in the file becomes (10, -20).
        var joint = new Vector2(data.Require("joint").AsNumbers(2, 2)) * new Vector2(1, -1);
        Bones.Add(new BonePlan(name, parent, joint, data["upright"]?.AsFlag() ?? false, Clips.Targets.IndexOf(name)));
        // The first listed child whose joint lies apart from this bone's sets the reach; later
        // children leave it alone.
        if (parent >= 0 && Bones[parent].Reach == Vector2.Zero)
        {
            Bones[parent].Reach = joint - Bones[parent].Joint;
        }
    }

    private void AddSlot(DataMap data)
    {
        var name = data.Require("name").AsText();
        var library = data["library"]?.AsText();
        // The count before adding is the slot's own position in the list, so file order is drawing
        // order. Without "shows", an outfit's slot shows the part of its own name and a library
        // slot starts empty.
        Slots.Add(new SlotPlan(
            name,
            Slots.Count,
            BoneNamedBy(data.Require("bone")),
            data["shows"]?.AsText() ?? (library is null ? name : null),
            library,
            data["atJoint"]?.AsFlag() ?? false,
            Clips.Slots.IndexOf(name)));
    }

    /// <summary>
    /// Searches just the bones added so far, so a parent has a lower index than its children and no
    /// loop can form.
    /// </summary>
    private int BoneNamedBy(DataNode name) => Bones.FindIndex(bone => bone.Name == name.AsText()) is >= 0 and var index
        ? index
        : throw name.Expected("a bone listed further up");
}
