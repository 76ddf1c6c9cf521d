/*
 * Pins down the collection helpers, above all where they differ from what LINQ would do: ties,
 * missing items, bad indexes and defaults. Most cases work on the shared Words array, which has
 * two words of each length and must stay unchanged, since edits are expected to return copies.
 * Misuse shows up in the inherited Errors, in the order it was logged. Random helpers are judged
 * by counting many draws.
 */
using Brambleway.Foundation.Collections;
using Brambleway.Foundation.Helpers;

namespace Brambleway.Foundation.Tests.Collections;

public class MyCollectionsTests : FoundationTest
{
    private static readonly string[] Words = ["b", "aa", "cc", "d"];

    /// <summary>
    /// Lengths must agree and the items must occur in the other collection, but repeats are not
    /// counted: "112" matches "122". Null counts as empty.
    /// </summary>
    [Theory]
    [InlineData(null, "", true)]
    [InlineData("12", "21", true)]
    [InlineData("112", "122", true)]
    [InlineData("12", "123", false)]
    [InlineData("12", "13", false)]
    [InlineData("1", null, false)]
    public void ContentsMatchByCountAndContainment(string? first, string? second, bool expected) =>
        Assert.Equal(expected, first.ContentsMatch(second));

    [Fact]
    public void SearchesBreakTiesTheirOwnWay()
    {
        Assert.Equal((1, 2), (Words.FirstIndex(word => word.Length == 2), Words.LastIndex(word => word.Length == 2)));
        Assert.Equal((3, -1, -1), (Words.IndexOfItem("d"), Words.IndexOfItem(null), Words.LastIndex(_ => false)));
        // Both searches keep the last of equal candidates, "cc" over "aa" and "d" over "b",
        // whereas LINQ's MaxBy and MinBy keep the first.
        Assert.Equal("cc", MyCollections.MaxBy(Words, word => word.Length));
        Assert.Equal("d", MyCollections.MinBy(Words, word => word.Length));
        // With four words the index wraps in both directions: 5 becomes 1, -1 becomes 3 and -4
        // becomes 0.
        Assert.Equal([1, 3, 0], new[] { 5, -1, -4 }.Select(Words.NextIndexInCircle));
    }

    [Fact]
    public void ArrayEditsCopyAndMisuseIsOnlyLogged()
    {
        // An index equal to the length appends a default item, giving 1, 2, 0. The insert at 1
        // then gives 1, 0, 2, 0.
        Assert.Equal([1, 0, 2, 0], new[] { 1, 2 }.InsertAt(2).InsertAt(1));
        Assert.Equal(["b", "cc"], Words.RemoveAt(3).RemoveAt(1));
        Assert.Empty(Errors);

        // A refused edit returns the very same array, not a copy.
        Assert.Same(Words, Words.InsertAt(5));
        Assert.Same(Words, Words.RemoveAt(-1));
        Assert.Null(MyCollections.MinBy<string, int>([], word => word.Length));
        Assert.Equal(
            [
                "Index exceeds array length. Array is not modified",
                "Index is less than zero. Array is not modified",
                "MinBy Caused: source collection is null or empty",
            ],
            Errors);
    }

    [Fact]
    public void IterationPassesPositionsAndChains()
    {
        List<int> seen = [];
        // FillBy gives 0, 10, 20 and the first pass adds 0, 11, 22. The second pass removes the
        // values themselves, of which only 0 is in the list.
        new int[3].FillBy(i => i * 10).ForEach((value, i) => seen.Add(value + i)).ForEach(value => seen.Remove(value));
        Assert.Equal([11, 22], seen);
    }

    [Fact]
    public void DefaultsAreStoredOnce()
    {
        var map = new Dictionary<string, int>();
        var calls = 0;
        Assert.Equal(3, map.GetOrAdd("key", key => key.Length));
        Assert.Equal(3, map.GetOrAdd("key", _ => ++calls));
        Assert.Equal(3, map.GetOrDefault("key", () => calls += 10));
        // The 10 shows that GetOrAdd did not run its factory for a present key, while GetOrDefault
        // did run its own and dropped the result. GetOrDefault also stores the default for a new
        // key.
        Assert.Equal((5, 5, 10), (map.GetOrDefault("new", 5), map["new"], calls));
    }

    [Fact]
    public void RandomPicksAreFairAndCoverEveryOutcome()
    {
        AssertShares(() => string.Concat(new[] { 1, 2, 3 }.Shuffle()), "123", "132", "213", "231", "312", "321");
        // Samples keep the order of their source, so "21" must not turn up.
        AssertShares(() => string.Concat(new[] { 1, 2, 3 }.ExclusiveSample(2)), "12", "13", "23");
        AssertShares(() => Words.GetRandom(), Words);
        // A negative weight counts as zero, so "b" is not drawn. The repeated names stand for the
        // weights 2, 2 and 1.
        AssertShares(
            () => Words.GetWeightedRandom(word => word == "b" ? -5 : word.Length), "aa", "aa", "cc", "cc", "d");
        Assert.Equal(-1, Words.GetWeightedRandomIndex(_ => 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Words.ExclusiveSample(5));
    }

    /// <summary>
    /// A name listed twice is expected twice as often. Each share should be drawn 4000 times, give
    /// or take 8 percent; those 320 draws are over five standard deviations, so a fair picker
    /// hardly ever fails by chance.
    /// </summary>
    private static void AssertShares(Func<string> draw, params string[] shares)
    {
        const int drawsPerShare = 4000;
        var counts = Enumerable.Range(0, drawsPerShare * shares.Length).CountBy(_ => draw()).ToDictionary();
        Assert.Equal(shares.Distinct().Order(), counts.Keys.Order());
        Assert.All(shares.CountBy(share => share), share =>
            Assert.InRange(counts[share.Key] / (double)(share.Value * drawsPerShare), 0.92, 1.08));
    }
}
