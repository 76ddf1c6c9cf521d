/*
 * Holds a colour as floats and converts it from and to bytes, hex text and data nodes. Parse and
 * FromData both read text through TryParse and turn its failure into an exception. Arithmetic does
 * not clamp; channels are limited only when ToArgb packs them.
 */
using System.Globalization;

namespace Brambleway.Engine.Geometry;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IDataValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// A t outside 0 to 1 carries on past the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t),
        float.Lerp(from.G, to.G, t),
        float.Lerp(from.B, to.B, t),
        float.Lerp(from.A, to.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length is checked first because the hex parser would also accept shorter numbers.
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Six digits are moved up to make room for an opaque alpha: 3b2a33 becomes 3b2a33ff.
        bits = digits.Length == 6 ? (bits << 8) | 0xff : bits;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static Color FromData(DataNode node, DataBinder binder)
    {
        if (node is DataList)
        {
            var channels = node.AsNumbers(3, 4);
            // List channels are taken as they stand, on the scale of 0 to 1 and not 0 to 255.
            return new Color(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
        }

        return TryParse(node.AsText(), out var color) ? color : throw node.Expected("a colour such as \"#3b2a33\"");
    }

    /// <summary>The channels as bytes in one number, alpha highest.</summary>
    public uint ToArgb() => (Byte(A) << 24) | (Byte(R) << 16) | (Byte(G) << 8) | Byte(B);

    /// <summary>
    /// Clamping keeps a channel from spilling into its neighbour's bits, and the added half rounds
    /// to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)((NumberRange.ClampToUnit(channel) * 255) + 0.5f);
}
