using Brambleway.Foundation.Collections;

namespace Brambleway.Foundation.Helpers;

/// <summary>Dictionary reads with a default, which they store when the key is absent.</summary>
public static class MyObsoleteExtensions
{
    public static TValue GetOrDefault<TKey, TValue>(
        this IDictionary<TKey, TValue> source, TKey key, TValue customDefault) => source.GetOrAdd(key, customDefault);

    /// <summary>Calls the generator even when the key is present.</summary>
    public static TValue GetOrDefault<TKey, TValue>(
        this IDictionary<TKey, TValue> source, TKey key, Func<TValue> customDefaultGenerator) =>
        source.GetOrAdd(key, customDefaultGenerator());
}
