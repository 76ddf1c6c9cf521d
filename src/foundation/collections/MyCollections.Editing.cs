/*
 * Fills, swaps and get-or-add change the collection they are given, while InsertAt and RemoveAt
 * build a new array, since an array's length is fixed. For a bad index those two log through
 * Misuse and return the caller's own array, not a copy.
 */
namespace Brambleway.Foundation.Collections;

public static partial class MyCollections
{
    private const string IndexTooLow = "Index is less than zero. Array is not modified";
    private const string IndexTooHigh = "Index exceeds array length. Array is not modified";

    /// <summary>
    /// Returns the same list for chaining; i =&gt; i * i on three elements gives 0, 1, 4.
    /// </summary>
    public static IList<T> FillBy<T>(this IList<T> source, Func<int, T> valueFactory)
    {
        for (var i = 0; i < source.Count; i++)
        {
            source[i] = valueFactory(i);
        }

        return source;
    }

    /// <summary>
    /// An array is itself an IList, and the call returns the instance it was given, so the cast
    /// back holds.
    /// </summary>
    public static T[] FillBy<T>(this T[] source, Func<int, T> valueFactory) =>
        (T[])((IList<T>)source).FillBy(valueFactory);

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, TValue value) =>
        source.GetOrAdd(key, static (_, given) => given, value);

    /// <summary>
    /// The factory travels as the argument, so the static lambda captures nothing and needs no
    /// closure.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(
        this IDictionary<TKey, TValue> source, TKey key, Func<TKey, TValue> valueFactory) =>
        source.GetOrAdd(key, static (missing, make) => make(missing), valueFactory);

    /// <summary>
    /// The factory runs only when the key is missing, and its result is stored before it is
    /// returned. A key stored with a null value counts as present.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue, TArgument>(
        this IDictionary<TKey, TValue> source,
        TKey key,
        Func<TKey, TArgument, TValue> valueFactory,
        TArgument factoryArgument) =>
        source.TryGetValue(key, out var value) ? value : source[key] = valueFactory(key, factoryArgument);

    public static IList<T> SwapInPlace<T>(this IList<T> source, int index1, int index2)
    {
        (source[index1], source[index2]) = (source[index2], source[index1]);
        return source;
    }

    /// <summary>A longer copy with an empty element at the index.</summary>
    public static T?[] InsertAt<T>(this T?[] array, int index) => index < 0 || index > array.Length
        ? Misuse(index < 0 ? IndexTooLow : IndexTooHigh, array)
        : [.. array[..index], default, .. array[index..]];

    /// <summary>A shorter copy without the element at the index.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index) => index < 0 || index >= array.Length
        ? Misuse(index < 0 ? IndexTooLow : IndexTooHigh, array)
        : [.. array[..index], .. array[(index + 1)..]];
}
