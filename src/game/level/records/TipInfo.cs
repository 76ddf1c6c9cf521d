using System.Globalization;

namespace Brambleway.Game.Level.Records;

/// <summary>The solution of one picture: an icon for each of its slots, and the pause that lets it play.</summary>
public sealed class TipInfo
{
    public List<int> iconIndexList = [];
    public float animationTime = 2;

    /// <summary>Reads one entry of a hint text, such as "2,1:1.5".</summary>
    public static TipInfo Parse(string entry) => entry.Split(':') is [var icons, var pause, ..]
        ? new TipInfo
        {
            iconIndexList = [.. Numbers.ParseList(icons)],
            animationTime = float.Parse(pause, NumberStyles.Float, CultureInfo.InvariantCulture),
        }
        : throw new FormatException($"The hint entry '{entry}' has no pause.");
}
