using System.Globalization;

namespace Brambleway.Game.Level.Records;

/// <summary>Whole numbers as level data and object names write them, whatever the player's language.</summary>
internal static class Numbers
{
    public static int Parse(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static IEnumerable<int> ParseList(string text) => text.Split(',').Select(Parse);

    public static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);
}
