/*
 * Supplies the sine partials that NoteRenderer adds up for a pitched note. Each table must rise by
 * ratio, since the renderer stops at the first partial that is too high. Sine takes the fallback
 * of one partial; Noise is rendered without these tables.
 */
namespace Brambleway.Engine.Audio.Synthesis;

/// <summary>The partials of each pitched timbre: multiples of the written pitch, and their levels.</summary>
internal static class Overtones
{
    public static (float Ratio, float Level)[] Of(Timbre timbre) => timbre switch
    {
        Timbre.Flute => Harmonics(1, 0.28f, 0.1f, 0.03f),
        Timbre.Reed => Harmonics(1, 0.08f, 0.45f, 0.06f, 0.2f, 0.03f, 0.08f),
        Timbre.Brass => Harmonics(0.8f, 1, 0.85f, 0.6f, 0.42f, 0.28f, 0.17f, 0.1f, 0.05f),
        Timbre.Throat => [.. Enumerable.Range(1, 28).Select(n => ((float)n, 1f / n))],
        Timbre.String => Harmonics(1, 0.6f, 0.34f, 0.2f, 0.09f, 0.07f, 0.03f),
        Timbre.Wood => [(1, 1), (3.99f, 0.3f), (9.9f, 0.06f)],
        Timbre.Chime => [(1, 1), (2, 0.14f), (3.01f, 0.1f), (5.4f, 0.05f)],
        Timbre.Bell => [(0.5f, 0.3f), (1, 1), (1.004f, 0.3f), (1.19f, 0.35f), (1.5f, 0.2f), (2, 0.5f), (3.01f, 0.2f)],
        Timbre.Metal => [(1, 1), (1.47f, 0.7f), (2.09f, 0.6f), (2.56f, 0.45f), (3.39f, 0.3f), (4.62f, 0.2f)],
        _ => Harmonics(1),
    };

    /// <summary>
    /// A level's place sets its multiple: levels 0.8 and 1 become (1, 0.8) and (2, 1).
    /// </summary>
    private static (float, float)[] Harmonics(params float[] levels) =>
        [.. levels.Select((level, index) => (index + 1f, level))];
}
