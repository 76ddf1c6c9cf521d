using System.Globalization;

namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>
/// Reads a line of notes. Each word is one step: a pitch (<c>F#4</c>, <c>Bb3</c>, or hertz), a chord
/// (<c>C4+E4+G4</c>), either with a level (<c>C4*0.5</c>), a tie (<c>-</c>) or a rest (<c>.</c>).
/// Bar lines (<c>|</c>) take no time, but all bars must be equally long, which catches a dropped step.
/// </summary>
internal static class Notation
{
    private const string Scale = "C D EF G A B";

    /// <summary>A note or chord, timed in steps.</summary>
    public readonly record struct Stroke(int Start, int Length, float[] Pitches, float Level);

    public static (List<Stroke> Strokes, int Steps) Read(string notes)
    {
        var bars = notes.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(bar => bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).ToArray();
        if (Array.Find(bars, bar => bar.Length != bars[0].Length) is { } odd)
        {
            throw new FormatException($"the bar \"{string.Join(' ', odd)}\" should have {bars[0].Length} steps");
        }

        var strokes = new List<Stroke>();
        int step = 0;
        foreach (string word in bars.SelectMany(bar => bar))
        {
            if (word == "-")
            {
                if (strokes.Count == 0 || strokes[^1].Start + strokes[^1].Length != step)
                {
                    throw new FormatException($"the tie on step {step + 1} should follow a note");
                }

                strokes[^1] = strokes[^1] with { Length = strokes[^1].Length + 1 };
            }
            else if (word != ".")
            {
                string[] parts = word.Split('*', 2);
                float level = parts.Length == 2 ? Number(parts[1]) : 1;
                strokes.Add(new Stroke(step, 1, [.. parts[0].Split('+').Select(Pitch)], level));
            }

            step++;
        }

        return (strokes, step);
    }

    private static float Pitch(string word)
    {
        if (word is not [>= 'A' and <= 'G', .., >= '0' and <= '8'])
        {
            return Number(word);
        }

        int accidental = word[1..^1] switch { "" => 0, "#" => 1, "b" => -1, _ => throw Unreadable(word) };
        int semitonesFromA4 = Scale.IndexOf(word[0]) + accidental - 9 + 12 * (word[^1] - '4');
        return 440 * MathF.Pow(2, semitonesFromA4 / 12f);
    }

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float n) && n > 0
            ? n
            : throw Unreadable(word);

    private static FormatException Unreadable(string word) =>
        new($"\"{word}\" should be a note such as F#4, or a positive number");
}
