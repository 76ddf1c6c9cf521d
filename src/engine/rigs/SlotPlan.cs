using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Rigs;

/// <summary>A slot as its skeleton describes it.</summary>
/// <param name="Name">For a slot that outfits fill, also the name of their part.</param>
/// <param name="Index">Its place in the drawing order.</param>
/// <param name="Bone">The index of the bone that it hangs on.</param>
/// <param name="Shows">What it shows while no clip says otherwise.</param>
/// <param name="Library">What goes before an attachment's name to give the path of a picture that all share.</param>
/// <param name="AtJoint">Its pictures stand on the bone's joint, where others are drawn in place in the figure.</param>
/// <param name="Keyed">Its index among the slots of the skeleton's clips, or -1.</param>
internal sealed record SlotPlan(
    string Name, int Index, int Bone, string? Shows, string? Library, bool AtJoint, int Keyed)
{
    private readonly Dictionary<string, Attachment> _loaded = [];

    public Attachment? FromLibrary(string name)
    {
        if (!_loaded.TryGetValue(name, out var attachment) && Library is not null)
        {
            _loaded[name] = attachment = new Attachment(name, Resources.Load<Sprite>(Library + name));
            if (attachment.Sprite is null)
            {
                Log.Warning($"There is no picture '{Library}{name}' for the slot {Name}.");
            }
        }

        return attachment;
    }
}
