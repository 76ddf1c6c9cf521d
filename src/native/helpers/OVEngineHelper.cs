using System.Globalization;
using System.Runtime.InteropServices;

namespace Brambleway.Native.Helpers;

/// <summary>Small platform helpers for the native bridge.</summary>
public partial class OVEngineHelper : Component
{
    private const float BaselineDpi = 160;

    private static readonly ClickThrottle s_canClickLastTimeMap = new();

    private static float PixelsPerDp => App.Device.DotsPerInch == 0 ? 1 : App.Device.DotsPerInch / BaselineDpi;

    public static string GetSystemYMDHMS() =>
        GameTime.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    public static string GetSystemYMD() => GameTime.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static int RandomInt(int count) => Dice.Between(0, count);

    public static bool CanClick(float t = 0.5f) => CanClick(ClickThrottle.DefaultKey, t);

    public static bool CanClick(string key, float t = 0.5f) => s_canClickLastTimeMap.Admit(key, t);

    /// <summary>Reads "(x,y)"; a part that is no number counts as 0.</summary>
    public static Vector2 ParsePositionString(string str) => new(ParseNumbers(str, 2));

    /// <summary>Reads "(x, y)".</summary>
    public static Vector2 ParseVector2String(string str) => ParsePositionString(str);

    /// <summary>Reads "(x, y, z)".</summary>
    public static Vector3 ParseVector3String(string str) => new(ParseNumbers(str, 3));

    public static float Dp2Pixel(float dp) => dp * PixelsPerDp;

    public static Vector2 Dp2Pixel(Vector2 dp) => dp * PixelsPerDp;

    public static Vector3 Dp2Pixel(Vector3 dp) => dp * PixelsPerDp;

    public static float Pixel2Dp(float pixel) => pixel / PixelsPerDp;

    public static Vector2 Pixel2Dp(Vector2 pixel) => pixel / PixelsPerDp;

    public static Vector3 Pixel2Dp(Vector3 pixel) => pixel / PixelsPerDp;

    /// <summary>Copies a text into native memory, which the caller frees with <see cref="ReleaseAnsi"/>.</summary>
    public static nint CreateAnsi(string str) => Marshal.StringToHGlobalAnsi(str);

    public static void ReleaseAnsi(nint ptr) => Marshal.FreeHGlobal(ptr);

    public static string? AnsiToStr(nint ptr) => Marshal.PtrToStringAnsi(ptr);

    /// <summary>Follows the keys through nested maps; null when one is missing.</summary>
    public static object? ReadDictObjectByKeys(object? o, string[] keys)
    {
        foreach (var key in keys)
        {
            var map = o as IDictionary<string, object?> ?? throw new InvalidCastException($"No map holds '{key}'.");
            if (!map.TryGetValue(key, out o))
            {
                return null;
            }
        }

        return o;
    }

    public static string? ReadDictStringByKeys(object? o, string[] keys) => (string?)ReadDictObjectByKeys(o, keys);

    public static float ReadDictFloatByKeys(object? o, string[] keys) => ReadExactly<float>(o, keys);

    public static int ReadDictIntByKeys(object? o, string[] keys) => ReadExactly<int>(o, keys);

    private static T ReadExactly<T>(object? o, string[] keys) where T : struct =>
        ReadDictObjectByKeys(o, keys) as T?
        ?? throw new InvalidCastException($"'{string.Join('/', keys)}' is no {typeof(T).Name}.");

    // The outer characters are skipped whatever they are; without enough commas the vector is zero.
    private static float[] ParseNumbers(string text, int count)
    {
        var parts = text.IndexOf(',') > 0 ? text[1..].Split(',', count) : [];
        if (parts.Length < count)
        {
            return new float[count];
        }

        parts[^1] = parts[^1].Length > 0 ? parts[^1][..^1] : "";
        return Array.ConvertAll(
            parts, part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ? x : 0);
    }
}
