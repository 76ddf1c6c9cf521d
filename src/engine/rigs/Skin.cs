namespace Brambleway.Engine.Rigs;

/// <summary>One attachment of a skin, with the slot and name under which it is kept.</summary>
public readonly record struct SkinPart(int SlotIndex, string Name, Attachment Attachment);

/// <summary>The attachments that dress a skeleton. An outfit's skin is shared: copy it before changing it.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = [];

    public string Name => name;

    public IEnumerable<SkinPart> Entries =>
        _attachments.Select(entry => new SkinPart(entry.Key.Slot, entry.Key.Name, entry.Value));

    public Attachment? Get(int slotIndex, string attachmentName) =>
        _attachments.GetValueOrDefault((slotIndex, attachmentName));

    public void Set(int slotIndex, string attachmentName, Attachment attachment) =>
        _attachments[(slotIndex, attachmentName)] = attachment;

    public List<SkinPart> EntriesOf(int slotIndex) => [.. Entries.Where(entry => entry.SlotIndex == slotIndex)];

    /// <summary>A skin of one's own, with the same attachments.</summary>
    public Skin Copy()
    {
        var copy = new Skin(name);
        foreach (var (key, attachment) in _attachments)
        {
            copy._attachments[key] = attachment;
        }

        return copy;
    }
}
