using System.Diagnostics.CodeAnalysis;
using Brambleway.Engine.Drawing;

namespace Brambleway.Foundation.Helpers;

public static partial class Extensions
{
    /// <summary>In place of a margin: as much as is transparent on that side.</summary>
    private const int TransparentMargin = -1;

    /// <summary>A smaller copy. From a scale of 1 up the source itself comes back.</summary>
    public static Texture Scale(this Texture src, float scale, Material? mat = null)
    {
        if (scale > 1)
        {
            Log.Error("Error scale");
        }

        return scale < 1 ? src.Resize((int)(src.Width * scale), (int)(src.Height * scale), mat) : src;
    }

    [return: NotNullIfNotNull(nameof(src))]
    public static Texture? Resize(this Texture? src, int targetX, int targetY, Material? mat = null) =>
        src?.Resized(targetX, targetY, mat);

    /// <summary>Cuts a piece out, repeating the atlas's edge beyond it; null for an empty one.</summary>
    public static Texture? CreateTextureFromAtlas(this Texture mainTexture, Rect rect, int fullWidth, int fullHeight)
    {
        var width = Math.Min((int)rect.Width, fullWidth);
        var height = Math.Min((int)rect.Height, fullHeight);
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        var left = Math.Clamp((int)rect.X, 0, fullWidth);
        var bottom = Math.Clamp((int)rect.Y, 0, fullHeight);
        var piece = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            var rowStart = Math.Min(bottom + y, fullHeight - 1) * fullWidth;
            for (var x = 0; x < width; x++)
            {
                piece.PutPixel(x, y, mainTexture.Pixels[rowStart + Math.Min(left + x, fullWidth - 1)]);
            }
        }

        return piece;
    }

    /// <summary>The widths of the transparent margins. On a blank texture, down and left are the largest int.</summary>
    public static (int Up, int Down, int Left, int Right) GetTrimMaxValue(this Texture texture)
    {
        var (lowest, highest, leftmost, rightmost) = (int.MaxValue, 0, int.MaxValue, 0);
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A != 0)
            {
                var (y, x) = Math.DivRem(i, texture.Width);
                (lowest, highest) = (Math.Min(lowest, y), y);
                (leftmost, rightmost) = (Math.Min(leftmost, x), Math.Max(rightmost, x));
            }
        }

        return (texture.Height - 1 - highest, lowest, leftmost, texture.Width - 1 - rightmost);
    }

    /// <summary>A copy without those margins; -1 stands for all that is transparent on its side.</summary>
    public static Texture TrimCustom(this Texture src, int up, int down, int left, int right)
    {
        var clear = src.GetTrimMaxValue();
        var isBlank = clear.Down == int.MaxValue;
        (up, down) = (Margin(up, clear.Up), Margin(down, clear.Down));
        (left, right) = (Margin(left, clear.Left), Margin(right, clear.Right));
        var (width, height) = checked((src.Width - left - right, src.Height - up - down));
        var trimmed = new Texture(width, height) { Name = src.Name };
        trimmed.CopyFrom(src, left, down, width, height);
        return trimmed;

        int Margin(int asked, int transparent) => asked switch
        {
            >= 0 => asked,
            TransparentMargin when !isBlank => transparent,
            _ => throw new ArgumentOutOfRangeException(null, asked, "The texture has no such margin."),
        };
    }

    public static byte[] SafeEncodePNG(this Texture tex)
    {
        using var copy = new Texture(tex.Width, tex.Height);
        tex.Pixels.CopyTo(copy.Pixels);
        return copy.EncodePng();
    }

    /// <summary>Where the texture lies when it is fitted into the box, scaled and centred.</summary>
    public static Rect BestFit(this Texture tex, float width, float height, float scale, bool isRotate)
    {
        var aspect = isRotate ? (float)tex.Height / tex.Width : (float)tex.Width / tex.Height;
        var fitsByHeight = width <= 0 || (height > 0 && width / height >= aspect);
        var size = fitsByHeight ? new Vector2(height * aspect, height) : new Vector2(width, width / aspect);
        return Rect.FromCenter(new Vector2(width, height) / 2, size * scale);
    }

    /// <summary>The textures in their places, with null for everything else.</summary>
    public static Texture?[] ToTextureArray(this IEnumerable<object?> objects) =>
        [.. objects.Select(item => item as Texture)];
}
