/*
 * Helpers that mostly reduce to a few shared loops: the ForEach overloads end in the indexed one,
 * and MaxBy and MinBy in Extreme. Where a method checks for bad input, it goes through Misuse,
 * which logs an error and returns a fallback instead of throwing. Several methods walk their
 * sequence more than once, so a lazy query passed in is evaluated again each time.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brambleway.Foundation.Collections;

/// <summary>Tests, searches, edits and random picks over sequences, lists, arrays and dictionaries.</summary>
public static partial class MyCollections
{
    /// <summary>
    /// Asks for one element at most, so a long sequence is not counted.
    /// </summary>
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? collection) =>
        collection is null || !collection.Any();

    public static bool NotNullOrEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? collection) =>
        !collection.IsNullOrEmpty();

    /// <summary>Whether the counts agree and all of the first is in the second; repeats are not counted.</summary>
    public static bool ContentsMatch<T>(this IEnumerable<T>? first, IEnumerable<T>? second)
    {
        // Null counts as empty, so null matches an empty sequence.
        first ??= [];
        second ??= [];
        // With repeats, [1, 1, 2] and [1, 2, 2] match: both have three elements, and 1 and 2 are
        // in the second.
        return first.Count() == second.Count() && first.All(second.Contains);
    }

    /// <summary>
    /// A null dictionary has null keys, which ContentsMatch takes as empty.
    /// </summary>
    public static bool ContentsMatchKeys<TKey, TValue>(
        this IDictionary<TKey, TValue>? source, IEnumerable<TKey>? check) => ContentsMatch(source?.Keys, check);

    public static bool ContentsMatchValues<TKey, TValue>(
        this IDictionary<TKey, TValue>? source, IEnumerable<TValue>? check) => ContentsMatch(source?.Values, check);

    /// <summary>
    /// A null collection gives the same -1 as an item that is not found, but also logs an error.
    /// </summary>
    public static int IndexOfItem<T>(this IEnumerable<T>? collection, T item) => collection is null
        ? Misuse("IndexOfItem Caused: source collection is null", -1)
        : collection.FirstIndex(element => EqualityComparer<T>.Default.Equals(element, item));

    public static int FirstIndex<T>(this IEnumerable<T> source, Predicate<T> predicate)
    {
        foreach (var (index, element) in source.Index())
        {
            if (predicate(element))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>
    /// Walks from the end, so the first hit is the last match. With no match, or an empty list, the
    /// index has run down to -1, which is the answer.
    /// </summary>
    public static int LastIndex<T>(this IList<T> source, Predicate<T> predicate)
    {
        var index = source.Count - 1;
        while (index >= 0 && !predicate(source[index]))
        {
            index--;
        }

        return index;
    }

    /// <summary>
    /// Runs at once, not lazily, and returns the source itself; chaining onto a lazy query
    /// enumerates it again.
    /// </summary>
    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        foreach (var (index, element) in source.Index())
        {
            action(element, index);
        }

        return source;
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T> action) =>
        source.ForEach((element, _) => action(element));

    /// <summary>
    /// Lets a method that returns a value serve as the action; the value is discarded.
    /// </summary>
    public static IEnumerable<T> ForEach<T, TResult>(this IEnumerable<T> source, Func<T, TResult> func) =>
        source.ForEach((element, _) => { func(element); });

    public static IEnumerable<T> ForEach<T, TResult>(this IEnumerable<T> source, Func<T, int, TResult> func) =>
        source.ForEach((element, index) => { func(element, index); });

    /// <summary>The element with the greatest key; the last one among equals.</summary>
    public static T? MaxBy<T, TKey>(IEnumerable<T>? source, Func<T, TKey> selector) where TKey : IComparable<TKey> =>
        Extreme(source, selector, 1, nameof(MaxBy));

    /// <summary>The element with the smallest key; the last one among equals.</summary>
    public static T? MinBy<T, TKey>(IEnumerable<T>? source, Func<T, TKey> selector) where TKey : IComparable<TKey> =>
        Extreme(source, selector, -1, nameof(MinBy));

    /// <summary>Where a position lands when counting wraps around the array, in either direction.</summary>
    public static int NextIndexInCircle<T>(this T[]? array, int desiredPosition) => array.IsNullOrEmpty()
        ? Misuse("NextIndexInCircle Caused: source array is null or empty", -1)
        : (desiredPosition % array.Length + array.Length) % array.Length;

    public static IEnumerable<T> SingleToEnumerable<T>(this T source) => [source];

    /// <summary>
    /// Keeps the earlier element only when the comparison has the wanted sign, so a tie passes to
    /// the later one: for MaxBy, keys 3, 5, 5 end at the second 5. Math.Sign is needed because a
    /// comparer may return any positive or negative number. The selector runs twice per step, so it
    /// should be cheap and give steady keys.
    /// </summary>
    private static T? Extreme<T, TKey>(IEnumerable<T>? source, Func<T, TKey> selector, int sign, string caller) =>
        source.IsNullOrEmpty()
            ? Misuse($"{caller} Caused: source collection is null or empty", default(T))
            : source.Aggregate((kept, next) =>
                Math.Sign(Comparer<TKey>.Default.Compare(selector(kept), selector(next))) == sign ? kept : next);

    /// <summary>
    /// Hands the fallback back, so that a guard fits in a conditional expression.
    /// </summary>
    private static T Misuse<T>(string message, T answer)
    {
        Log.Error(message);
        return answer;
    }
}
