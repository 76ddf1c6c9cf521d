using SkiaSharp;

namespace Brambleway.Engine.Pictures;

/// <summary>The pixels of an artwork at one scale, inside a clear margin that keeps turned edges smooth.</summary>
internal sealed class Raster(Artwork artwork, float scale) : IDisposable
{
    public const int Margin = 1;
    private const int LongestSide = 4000;

    private SKShader? _shader;
    private SKShader? _sharpShader;
    private List<(Vector2 Min, Vector2 Max, SKColor? Answer)>? _plain;
    private List<(Vector2 Min, Vector2 Max, (Vector2 Min, Vector2 Max)? Answer)>? _seen;
    private bool? _isOpaque;
    private SKImage? _pixelsOnHand;

    public Artwork Artwork => artwork;

    public float Scale => scale;

    /// <summary>The worker painting it; nothing below may be read until that is over.</summary>
    public Task Work { get; set; } = Task.CompletedTask;

    /// <summary>Null when the artwork is empty or faulty.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>Whether only the driver keeps the pixels, where a canvas on the processor cannot read them.</summary>
    public bool IsOnDriver { get; private set; }

    public Exception? Fault { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public long Bytes => 4L * (Width + 2 * Margin) * (Height + 2 * Margin);

    public long LastUsed { get; set; }

    /// <summary>The sheet that holds a copy, and the copy's corner on it.</summary>
    public (object? Sheet, SKPointI Corner) Placement { get; set; }

    public SKShader Shader => _shader ??= Smooth(Image!);

    /// <summary>Whether no texel lets anything through, so that it can be drawn without blending.</summary>
    public bool IsOpaque => _isOpaque ??= FindOpaque();

    /// <summary>For drawing texel on pixel.</summary>
    public SKShader SharpShader => _sharpShader ??= Image!.ToShader();

    public static SKShader Smooth(SKImage image) =>
        image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    public void Paint()
    {
        try
        {
            var bounds = artwork.Bounds;
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                return;
            }

            Width = Math.Clamp((int)MathF.Ceiling(bounds.Width * scale - 0.01f), 1, LongestSide);
            Height = Math.Clamp((int)MathF.Ceiling(bounds.Height * scale - 0.01f), 1, LongestSide);
            using var surface = SKSurface.Create(new SKImageInfo(Width + 2 * Margin, Height + 2 * Margin));
            surface.Canvas.Translate(Margin, Margin);
            artwork.Draw(surface.Canvas, Width, Height);
            Image = surface.Snapshot();
        }
        catch (Exception error)
        {
            Fault = error;
        }
    }

    /// <summary>The one colour of all texels between two corners (y up), or null if they differ.</summary>
    public SKColor? PlainColor(Vector2 min, Vector2 max) =>
        Remember(ref _plain, min, max, static (raster, min, max) => raster.FindPlainColor(min, max));

    /// <summary>
    /// The part between two corners (y up, in texels) outside which every texel is clear, grown by a texel so that
    /// filtering finds the same neighbours; null if all of it is clear.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? SeenPart(Vector2 min, Vector2 max) =>
        Remember(ref _seen, min, max, static (raster, min, max) => raster.FindSeenPart(min, max));

    /// <summary>
    /// Draws from now on from a texture that the driver holds, for a picture too large for the sheet: otherwise the
    /// pixels would be held twice. Until <see cref="LetGoOfPixels"/>, what reads them still finds them.
    /// </summary>
    public void HandToDriver(GRContext graphics)
    {
        if (Image is null || IsOnDriver || Image.ToTextureImage(graphics, false, true) is not { } texture)
        {
            return;
        }

        _shader?.Dispose();
        _sharpShader?.Dispose();
        (_shader, _sharpShader, _pixelsOnHand, Image, IsOnDriver) = (null, null, Image, texture, true);
    }

    /// <summary>Frees the copy of the pixels that the processor kept after handing them over, once read.</summary>
    public void LetGoOfPixels()
    {
        if (_pixelsOnHand is not null)
        {
            _isOpaque ??= FindOpaque();
            _pixelsOnHand.Dispose();
            _pixelsOnHand = null;
        }
    }

    public void Dispose()
    {
        _shader?.Dispose();
        _sharpShader?.Dispose();
        Image?.Dispose();
        _pixelsOnHand?.Dispose();
        (_shader, _sharpShader, Image, _pixelsOnHand) = (null, null, null, null);
    }

    // Each part is asked about frame after frame, and must still be answered once the pixels have gone to the driver.
    private T Remember<T>(
        ref List<(Vector2 Min, Vector2 Max, T Answer)>? known,
        Vector2 min,
        Vector2 max,
        Func<Raster, Vector2, Vector2, T> find)
    {
        known ??= [];
        foreach (var entry in known)
        {
            if ((entry.Min, entry.Max) == (min, max))
            {
                return entry.Answer;
            }
        }

        var answer = find(this, min, max);
        known.Add((min, max, answer));
        return answer;
    }

    private bool FindOpaque()
    {
        using var pixels = (_pixelsOnHand ?? Image!).PeekPixels();
        if (pixels is null)
        {
            return false;
        }

        // Alpha is the top byte of both pixel orders.
        var texels = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var y = 0; y < Height; y++)
        {
            if (texels.Slice((y + Margin) * stride + Margin, Width).ContainsAnyExceptInRange(0xff000000, uint.MaxValue))
            {
                return false;
            }
        }

        return true;
    }

    private (Vector2 Min, Vector2 Max)? FindSeenPart(Vector2 min, Vector2 max)
    {
        using var pixels = (_pixelsOnHand ?? Image!).PeekPixels();
        if (pixels is null)
        {
            return (min, max);
        }

        var texels = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var (left, right, top, bottom) = (int.MaxValue, -1, int.MaxValue, -1);
        int fromX = (int)MathF.Floor(min.X), toX = (int)MathF.Ceiling(max.X);
        int fromY = Height - (int)MathF.Ceiling(max.Y), toY = Height - (int)MathF.Floor(min.Y);
        for (var y = Math.Max(fromY, 0); y < Math.Min(toY, Height); y++)
        {
            var row = texels.Slice((y + Margin) * stride + Margin, Width);
            for (var x = Math.Max(fromX, 0); x < Math.Min(toX, Width); x++)
            {
                // Alpha is the top byte of both pixel orders.
                if (row[x] >> 24 != 0)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        if (right < 0)
        {
            return null;
        }

        var seenMin = Vector2.Max(min, new Vector2(left - 1, Height - bottom - 2));
        var seenMax = Vector2.Min(max, new Vector2(right + 2, Height - top + 1));
        return (seenMin, seenMax);
    }

    private SKColor? FindPlainColor(Vector2 min, Vector2 max)
    {
        using var pixels = (_pixelsOnHand ?? Image!).PeekPixels();
        if (pixels is null)
        {
            return null;
        }

        SKColor? found = null;
        for (var y = Height - (int)max.Y; y < Height - (int)min.Y; y++)
        {
            for (var x = (int)min.X; x < (int)max.X; x++)
            {
                var color = pixels.GetPixelColor(x + Margin, y + Margin);
                if ((found ??= color) != color)
                {
                    return null;
                }
            }
        }

        return found;
    }
}
