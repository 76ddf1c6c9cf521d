/*
 * Turns the written form of an arrangement into icon indices and back. Parse checks the text
 * against the cast and the board; ToString writes what Parse can read again with the same cast.
 */
namespace Brambleway.Game.Level.Story;

/// <summary>The icon index in every slot, by picture; written "mabel granny | granny _".</summary>
public sealed class Arrangement(IReadOnlyList<string> cast, IReadOnlyList<int[]> pictures)
{
    private const string Empty = "_";

    public IReadOnlyList<int[]> Pictures => pictures;

    /// <summary>
    /// Index 0 is an empty slot, so one 0 anywhere means not full.
    /// </summary>
    public bool IsFull => pictures.All(icons => !icons.Contains(0));

    /// <summary>Throws a <see cref="FormatException"/> for anything that cannot stand on that board.</summary>
    public static Arrangement Parse(string text, IReadOnlyList<string> cast, IReadOnlyList<Picture> board)
    {
        var parts = text.Split('|');
        return parts.Length == board.Count
            ? new Arrangement(cast, [.. parts.Zip(board, ParsePicture)])
            : throw new FormatException($"expected {board.Count} pictures parted by '|', found {parts.Length}.");

        int[] ParsePicture(string part, Picture picture)
        {
            var names = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // With the cast mabel, granny, the part "granny _" becomes [2, 0]. An unknown name
            // counts past the whole cast and becomes 3, which the check below refuses.
            var icons = Array.ConvertAll(names, name =>
                name == Empty ? 0 : cast.TakeWhile(it => it != name).Count() + 1);
            // One index per spot, a fixed spot holding its own actor, and nobody twice in a
            // picture; only 0 may repeat.
            var fits = icons.Length == picture.Spots.Count && icons.Index().All(slot =>
                slot.Item <= cast.Count
                && (picture.Spots[slot.Index].IsOpen || picture.Spots[slot.Index].Fixed == slot.Item)
                && (slot.Item == 0 || icons.Count(other => other == slot.Item) == 1));
            return fits ? icons : throw new FormatException(
                $"expected {picture.Spots.Count} different members of the cast for '{picture.Name}', " +
                $"the fixed ones in their places, found '{part.Trim()}'.");
        }
    }

    public override string ToString() => string.Join(" | ", pictures.Select(icons =>
        string.Join(' ', icons.Select(icon => icon == 0 ? Empty : cast[icon - 1]))));
}
