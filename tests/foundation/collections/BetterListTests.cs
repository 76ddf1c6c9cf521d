/*
 * Tests BetterList, both as a list and as a user of pooled arrays. A random run of edits is
 * compared with a plain List after each step, and the other tests look at the buffer field to see
 * which array the pool handed out. Release gives an array back, so what one list frees decides
 * what the next one of the same element type receives.
 */
using Brambleway.Foundation.Collections;
using CsCheck;

namespace Brambleway.Foundation.Tests.Collections;

// Pools are kept by element type, so each test has a type of its own.
public class BetterListTests : FoundationTest
{
    [Fact]
    public void AnyRunOfEditsAgreesWithAPlainList() =>
        Gen.Select(Gen.Int[0, 7], Gen.Int[-2, 40]).Array[0, 150].Sample(
            edits =>
            {
                var (list, model) = (new BetterList<int>(), new List<int>());
                foreach (var (kind, n) in edits)
                {
                    // Insert and RemoveAt accept any index. An insert outside 0 to Count - 1
                    // appends, and a removal outside it does nothing, which the model imitates
                    // with RemoveRange(0, 0).
                    var isInside = n >= 0 && n < model.Count;
                    switch (kind)
                    {
                        case 0 or 1:
                            list.Insert(n, n);
                            model.Insert(isInside ? n : model.Count, n);
                            break;
                        case 2:
                            list.RemoveAt(n);
                            model.RemoveRange(isInside ? n : 0, isInside ? 1 : 0);
                            break;
                        case 3:
                            Assert.Equal(model.Remove(n), list.Remove(n));
                            break;
                        case 4:
                            // Copying starts at the third source item, so at most 3, 4, 5, 6 are
                            // inserted. A count of 40 is cut to those four, and a negative one
                            // inserts nothing.
                            list.InsertRange(model.Count / 2, 2, [1, 2, 3, 4, 5, 6], n);
                            model.InsertRange(model.Count / 2, Enumerable.Range(3, 4).Take(n));
                            break;
                        case 5:
                            // Popping an empty list answers 0, the default, instead of throwing.
                            Assert.Equal(model.LastOrDefault(), list.Pop());
                            model = [.. model.SkipLast(1)];
                            break;
                        case 6:
                            // An empty list gives null here, not an empty array.
                            Assert.Equal(model.Count == 0 ? null : model.ToArray(), list.ToArray());
                            break;
                        default:
                            // Only the tens are compared, so 17 and 12 tie and must keep their
                            // order. OrderBy is stable, which makes the model demand a stable
                            // Sort.
                            list.Sort((left, right) => left / 10 - right / 10);
                            model = [.. model.OrderBy(value => value / 10)];
                            break;
                    }

                    Assert.Equal(model, list);
                }

                // Hands the array back, so later samples may work on arrays that earlier ones have
                // filled.
                list.Release();
            },
            threads: 1);

    /// <summary>
    /// The list is empty and the source has two items, so 1 and -1 miss the only valid index, 0,
    /// and 3 and -1 lie outside the source.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    [InlineData(0, -1)]
    public void RangesMustStartInsideTheListAndTheSource(int index, int sourceStart) =>
        Assert.Throws<ArgumentOutOfRangeException>(
            () => new BetterList<int>().InsertRange(index, sourceStart, [1, 2], 1));

    /// <summary>
    /// 10 becomes 32 and 33 becomes 64, but 100 becomes 192 and not 128, so the steps are not
    /// simply powers of two.
    /// </summary>
    [Fact]
    public void ReservingRoundsTheCapacity() =>
        Assert.Equal([32, 64, 192], new[] { 10, 33, 100 }.Select(capacity => Reserved<short>(capacity).buffer!.Length));

    [Fact]
    public void AGrowingListTakesTheSmallestFreeArrayThatFits()
    {
        var first = Reserved<byte>(1);
        var small = first.buffer;
        // Outgrowing the small array frees it for others, and Release below frees the large one.
        // The second list then gets the small one for its first item and the large one at 1 + 32 =
        // 33 items.
        first.AddRange(new byte[33], 33);
        var large = first.buffer;
        first.Release();

        var second = new BetterList<byte> { 1 };
        Assert.Same(small, second.buffer);
        second.AddRange(new byte[32], 32);
        Assert.Same(large, second.buffer);
    }

    [Fact]
    public void OnlyUnusualLengthsAreDroppedAfterLongDisuse()
    {
        var (usual, unusual) = (Reserved<long>(64), Reserved<long>(100));
        // The arrays are noted before Release so that they can be compared with what the pool
        // hands out later.
        var (usualArray, unusualArray) = (usual.buffer, unusual.buffer);
        usual.Release();
        unusual.Release();
        Host.Step(12_000);

        // Each of these gives one group its turn, without touching the two above.
        for (var i = 0; i < 4; i++)
        {
            Host.Step();
            new BetterList<long> { buffer = new long[8] }.Release();
        }

        Assert.Same(usualArray, Reserved<long>(64).buffer);
        Assert.NotSame(unusualArray, Reserved<long>(100).buffer);
    }

    private static BetterList<T> Reserved<T>(int capacity)
    {
        var list = new BetterList<T>();
        list.Reserve(capacity);
        return list;
    }
}
