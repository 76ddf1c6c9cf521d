/*
 * Sets a paint's blend mode and colour filter together, so one paint can serve draws of different
 * shadings in turn. Filters are built on demand, one for each pair of greyscale flag and fog
 * colour, and kept until the store is full or disposed.
 */
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>Sets paints up for a shading and a fog, keeping the colour filters that takes.</summary>
internal sealed class ShadingFilters : IDisposable
{
    private const int MostFilters = 512;

    private readonly Dictionary<(bool Grey, uint Fog), SKColorFilter> _filters = [];

    public void Apply(SKPaint paint, Shading shading, SKColor fog)
    {
        paint.BlendMode = shading switch
        {
            Shading.Additive => SKBlendMode.Plus,
            Shading.Multiply => SKBlendMode.Multiply,
            _ => SKBlendMode.SrcOver,
        };
        var grey = shading == Shading.Greyscale;
        // Null clears the filter that an earlier draw may have left on the paint.
        paint.ColorFilter = grey || fog.Alpha > 0 ? Filter(grey, fog) : null;
    }

    public void Dispose()
    {
        foreach (var filter in _filters.Values)
        {
            filter.Dispose();
        }

        _filters.Clear();
    }

    private SKColorFilter Filter(bool grey, SKColor fog)
    {
        if (_filters.TryGetValue((grey, (uint)fog), out var filter))
        {
            return filter;
        }

        if (_filters.Count == MostFilters)
        {
            // A changing fog makes a new key for each colour, so a full store is emptied and
            // filled afresh; it stays usable after Dispose.
            Dispose();
        }

        var mist = (SKColorF)fog;
        ReadOnlySpan<float> brightness = [0.3f, 0.59f, 0.11f], mistChannels = [mist.Red, mist.Green, mist.Blue];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Each row scales the picture by what the fog leaves, and the fifth column adds
                // the fog's share: with white fog at alpha 0.25, a channel of 0.4 becomes 0.4 *
                // 0.75 + 0.25 = 0.55.
                matrix[row * 5 + column] = (grey ? brightness[column] : row == column ? 1 : 0) * (1 - mist.Alpha);
            }

            matrix[row * 5 + 4] = mistChannels[row] * mist.Alpha;
        }

        // Passes alpha through unchanged, so fog does not fill transparent parts.
        matrix[18] = 1;
        return _filters[(grey, (uint)fog)] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
