using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brambleway.Engine.Drawing;

/// <summary>A grid of pixels, bottom row first, that can be read, written and drawn into by a camera.</summary>
public sealed class Texture : IDisposable
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private Pixel[]? _pixels;

    /// <summary>Without <paramref name="hasAlpha"/>, whatever is drawn or copied into it becomes opaque.</summary>
    public Texture(int width, int height, bool hasAlpha = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, HasAlpha) = (width, height, hasAlpha);
        _pixels = new Pixel[checked(width * height)];
        Seal();
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public bool HasAlpha { get; }

    public Span<Pixel> Pixels => _pixels ?? throw new ObjectDisposedException(nameof(Texture));

    private SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Reads a PNG or JPEG file's bytes; null if they are no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var image = bytes.IsEmpty ? null : SKImage.FromEncodedData(bytes);
        if (image is null)
        {
            return null;
        }

        var texture = new Texture(image.Width, image.Height);
        return texture.Read(image) ? texture : null;
    }

    public Pixel PixelAt(int x, int y) => Row(y)[x];

    public void PutPixel(int x, int y, Pixel pixel) => Row(y)[x] = HasAlpha ? pixel : pixel with { A = 255 };

    /// <summary>Copies a rectangle of another texture to this one's lower left corner, as far as both reach.</summary>
    public void CopyFrom(Texture source, int x, int y, int width, int height)
    {
        var left = Math.Max(0, -x);
        var right = Math.Min(Math.Min(width, Width), source.Width - x);
        var top = Math.Min(Math.Min(height, Height), source.Height - y);
        for (var row = Math.Max(0, -y); row < top && left < right; row++)
        {
            source.Row(y + row)[(x + left)..(x + right)].CopyTo(Row(row)[left..]);
        }

        Seal();
    }

    /// <summary>A stretched copy, drawn through the material if one is given.</summary>
    public Texture Resized(int width, int height, Material? material = null)
    {
        using var image = ToImage();
        using var shades = new ShadingFilters();
        using var paint = new SKPaint();
        if (material is not null)
        {
            shades.Apply(paint, material.Shading, default);
            using var tint = SKColorFilter.CreateBlendMode(material.Tint.ToSkia(), SKBlendMode.Modulate);
            paint.ColorFilter = paint.ColorFilter is { } shade ? SKColorFilter.CreateCompose(shade, tint) : tint;
        }

        var copy = new Texture(width, height) { Name = Name };
        copy.Paint(surface => surface.Canvas.DrawImage(image, SKRect.Create(width, height), Smooth, paint));
        return copy;
    }

    public byte[] EncodePng()
    {
        using var image = ToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => _pixels = null;

    internal SKImage ToImage()
    {
        TurnOver();
        var image = SKImage.FromPixelCopy(Format, MemoryMarshal.AsBytes(Pixels));
        TurnOver();
        return image;
    }

    /// <summary>Replaces the pixels with what is painted on a clear surface of the same size.</summary>
    internal void Paint(Action<SKSurface> paint)
    {
        using var surface = SKSurface.Create(Format.WithAlphaType(SKAlphaType.Premul));
        paint(surface);
        using var image = surface.Snapshot();
        Read(image);
    }

    private Span<Pixel> Row(int y) => Pixels.Slice(y * Width, Width);

    private unsafe bool Read(SKImage image)
    {
        fixed (Pixel* pixels = Pixels)
        {
            if (!image.ReadPixels(Format, (nint)pixels))
            {
                return false;
            }
        }

        TurnOver();
        Seal();
        return true;
    }

    // Skia keeps the top row first.
    private void TurnOver()
    {
        Pixels.Reverse();
        for (var y = 0; y < Height; y++)
        {
            Row(y).Reverse();
        }
    }

    private void Seal()
    {
        if (HasAlpha)
        {
            return;
        }

        foreach (ref var pixel in Pixels)
        {
            pixel = pixel with { A = 255 };
        }
    }
}
