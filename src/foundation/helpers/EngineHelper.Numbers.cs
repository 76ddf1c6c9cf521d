using System.Runtime.InteropServices;

namespace Brambleway.Foundation.Helpers;

public partial class EngineHelper
{
    private static readonly float[] s_sin_values =
        [.. Enumerable.Range(0, 360).Select(degrees => (float)Math.Round(double.SinPi(degrees / 180.0), 5))];

    /// <summary>An elastic clamp: past a bound the value eases on, by a share of the range at most.</summary>
    /// <param name="bufferFactor">That share.</param>
    /// <param name="damping">The excess, in ranges, at which it is used up.</param>
    public static float Clamp(float value, float min, float max, float bufferFactor, float damping)
    {
        var clamped = value < min ? min : Math.Min(value, max);
        var excess = value - clamped;
        if (MathF.Abs(excess) <= 0.001f)
        {
            return clamped;
        }

        var range = MathF.Abs(max - min);
        var t = Math.Min(MathF.Abs(excess) / range / damping, 1);
        return clamped + MathF.Sign(excess) * MathF.Abs(bufferFactor) * range * float.SinPi(t / 2);
    }

    /// <summary>The sine of the angle's whole degrees, from a table.</summary>
    public static float HighPerformanceSin(float angle)
    {
        var degrees = (int)angle % 360;
        return degrees >= 0 ? s_sin_values[degrees] : -s_sin_values[-degrees];
    }

    public static float HighPerformanceCos(float angle) => HighPerformanceSin(angle + 90);

    /// <summary>A square root good to a fifth of a percent: a guess from the bits, then one Newton step.</summary>
    public static float Sqrt(float number)
    {
        if (number == 0)
        {
            return 0;
        }

        var guess = new FloatIntUnion { f = number };
        guess.i = 0x5F375A86 - (guess.i >> 1);
        return guess.f * (1.5f - 0.5f * number * guess.f * guess.f) * number;
    }

    /// <summary>The pure colour of a hue in degrees. A negative hue is mirrored, not wrapped.</summary>
    public static Color Hue2RGB(int hue, float alpha)
    {
        var (sector, rest) = Math.DivRem(Math.Abs(hue % 360), 60);
        var f = rest / 60f;
        return sector switch
        {
            0 => new Color(1, f, 0, alpha),
            1 => new Color(1 - f, 1, 0, alpha),
            2 => new Color(0, 1, f, alpha),
            3 => new Color(0, 1 - f, 1, alpha),
            4 => new Color(f, 0, 1, alpha),
            _ => new Color(1, 0, 1 - f, alpha),
        };
    }

    /// <summary>The hue from 0 to 360; 0 for a grey.</summary>
    public static float RGB2Hue(Color color)
    {
        var (r, g, b, _) = color;
        var max = Math.Max(r, Math.Max(g, b));
        var spread = max - Math.Min(r, Math.Min(g, b));
        return spread == 0 ? 0
            : r == max ? 60 * (g - b) / spread + (g < b ? 360 : 0)
            : g == max ? 60 * (b - r) / spread + 120
            : b == max ? 60 * (r - g) / spread + 240
            : 0;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct FloatIntUnion
    {
        [FieldOffset(0)]
        public float f;

        [FieldOffset(0)]
        public int i;
    }
}
