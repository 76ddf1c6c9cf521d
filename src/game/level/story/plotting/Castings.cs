namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>Every way of filling one picture's slots, empty ones included, as icon indices by slot.</summary>
internal sealed class Castings
{
    public Castings(Picture picture, int castSize)
    {
        IEnumerable<int[]> all = [[]];
        var free = Enumerable.Range(0, castSize + 1)
            .Where(icon => icon == 0 || picture.Spots.All(spot => spot.Fixed != icon)).ToArray();
        foreach (var spot in picture.Spots)
        {
            all = from before in all
                  from icon in spot.IsOpen ? free : [spot.Fixed]
                  where icon == 0 || !before.Contains(icon)
                  select (int[])[.. before, icon];
        }

        All = [.. all];
        OpenSlots = [.. Enumerable.Range(0, picture.Spots.Count).Where(slot => picture.Spots[slot].IsOpen)];
    }

    /// <summary>Sorted by the first slot's icon, then by the second's.</summary>
    public int[][] All { get; }

    public int[] OpenSlots { get; }

    public int IndexOf(int[] icons) => Array.FindIndex(All, casting => casting.SequenceEqual(icons));
}
