namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>One slot holding one icon, as conditions name it. Pictures and slots are counted from 0 here.</summary>
internal readonly record struct SlotIcon(int Picture, int Slot, int Icon)
{
    public static string Join(IEnumerable<SlotIcon> icons) => string.Join(';', icons);

    public override string ToString() => $"{Picture + 1},{Slot + 1},{Icon}";
}
