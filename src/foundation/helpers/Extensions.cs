using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brambleway.Foundation.Collections;

namespace Brambleway.Foundation.Helpers;

/// <summary>Small operations on collections, texts, folders, scene objects and textures.</summary>
public static partial class Extensions
{
    public static bool IsEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? collection) => collection.IsNullOrEmpty();

    public static bool IsNotEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? collection) =>
        collection.NotNullOrEmpty();

    public static T[] SubArray<T>(this T[] array, int offset, int length) =>
        new ReadOnlySpan<T>(array, offset, length).ToArray();

    /// <summary>The first element of each key, lazily and in order.</summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector) =>
        Enumerable.DistinctBy(source, keySelector);

    public static float[] ToFloatArray(this string str, char delimiter) => Array.ConvertAll(
        str.Split(delimiter), piece => float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture));

    public static float[] ToFloatArray(this string str, string delimiter) => str.ToFloatArray(delimiter[0]);

    public static int[] ToIntArray(this string str, char delimiter) => Array.ConvertAll(str.Split(delimiter), piece =>
    {
        Log.Info($"===>{piece}    with {delimiter}");
        return int.Parse(piece, CultureInfo.InvariantCulture);
    });

    public static int[] ToIntArray(this string str, string delimiter) => str.ToIntArray(delimiter[0]);

    /// <summary>Year to second run together, such as "20260314090507".</summary>
    public static string GetOrviaDateString(this DateTime time) =>
        $"{time.Year}{time.Month:00}{time.Day:00}{time.Hour:00}{time.Minute:00}{time.Second:00}";

    /// <summary>The overlap. Rectangles that have none give a negative width or height.</summary>
    public static Rect IntersectionWith(this Rect rect, Rect other)
    {
        var min = Vector2.Max(rect.Min, other.Min);
        return new Rect(min, Vector2.Min(rect.Max, other.Max) - min);
    }

    /// <summary>Whether the value is a positive multiple of four, as compressed textures need their sides.</summary>
    public static bool IsPowerOfFour(this int value) => value > 0 && value % 4 == 0;
}
