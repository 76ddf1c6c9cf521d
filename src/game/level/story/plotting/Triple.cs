namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>One slot holding one icon, as conditions name it. Pictures and slots are counted from 0 here.</summary>
internal readonly record struct Triple(int Picture, int Slot, int Icon)
{
    public static string Join(IEnumerable<Triple> triples) => string.Join(';', triples);

    public override string ToString() => $"{Picture + 1},{Slot + 1},{Icon}";
}
