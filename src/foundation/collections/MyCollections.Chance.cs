namespace Brambleway.Foundation.Collections;

public static partial class MyCollections
{
    public static T GetRandom<T>(this IEnumerable<T> collection) =>
        collection.ElementAt(Dice.Between(0, collection.Count()));

    public static T GetWeightedRandom<T>(this IEnumerable<T> source, Func<T, double> weightSelector) =>
        source.ElementAt(source.GetWeightedRandomIndex(weightSelector));

    /// <summary>A position picked in proportion to its weight, or -1 when no weight is above zero.</summary>
    public static int GetWeightedRandomIndex<T>(this IEnumerable<T> source, Func<T, double> weightSelector)
    {
        var weights = source.Select(element => Math.Max(0, weightSelector(element))).ToList();
        var roll = MyCommonConstants.SystemRandom.NextDouble() * weights.Sum();
        var runningTotal = 0.0;
        return weights.FindIndex(weight => (runningTotal += weight) > roll);
    }

    /// <summary>Elements from distinct positions, in the list's order; every subset is equally likely.</summary>
    public static T[] ExclusiveSample<T>(this IList<T> source, int sampleNumber)
    {
        if (source.Count < sampleNumber)
        {
            throw new ArgumentOutOfRangeException(
                nameof(sampleNumber), "Cannot sample more elements than what the source collection contains");
        }

        var sample = new T[sampleNumber];
        for (int index = 0, taken = 0; taken < sampleNumber; index++)
        {
            // The chance reaches 1 when every element left is needed, so the sample always fills.
            if (MyCommonConstants.SystemRandom.NextDouble() < (double)(sampleNumber - taken) / (source.Count - index))
            {
                sample[taken++] = source[index];
            }
        }

        return sample;
    }

    /// <summary>Shuffles the list in place.</summary>
    public static IList<T> Shuffle<T>(this IList<T> source)
    {
        for (var i = 0; i < source.Count - 1; i++)
        {
            source.SwapInPlace(i, Dice.Between(i, source.Count));
        }

        return source;
    }
}
