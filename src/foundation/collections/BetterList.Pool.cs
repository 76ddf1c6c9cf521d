/*
 * Keeps the arrays that lists of one element type have given up, for other lists to reuse.
 * ResizeBuffer draws storage through TakeBuffer and hands the old array to RecycleBuffer; both
 * find their group through GetCachedBufferPoolNode, which also gives the cleaner its turn. Groups
 * stay sorted by length for the binary search, and an emptied group keeps its place. The static
 * state exists once per element type.
 */
namespace Brambleway.Foundation.Collections;

// The free arrays of this element type, grouped by exact length.
public partial class BetterList<T>
{
    /// <summary>Frames for which a group of an unusual length may stay unused and keep its arrays.</summary>
    private const int collectCondition = 12000;

    /// <summary>
    /// The probe that Search passes to the comparer; only its length is read.
    /// </summary>
    private static readonly BufferPoolNode cachedSerchNode = new();
    private static readonly PoolNodeCompare poolCompare = new();

    /// <summary>Spare links, so that moving an array in and out of a group allocates nothing.</summary>
    private static readonly List<LinkedListNode<T[]?>> _invalidNode = [];

    /// <summary>The groups, by ascending length.</summary>
    private static readonly BufferPoolNodeList<BufferPoolNode> _bufferMap = new();

    /// <summary>
    /// The next group to inspect, carried over from frame to frame.
    /// </summary>
    private static int collectIndex;
    private static int lastCleanFrame;

    /// <summary>
    /// Unless the length is strict, any stocked array of at least minLength will do: for a minimum
    /// of 33 and a wish for 64, a spare 40 is taken before a new 64 is made. The array may hold old
    /// elements.
    /// </summary>
    private static T[] TakeBuffer(int minLength, int desiredLength, bool bStrictLength)
    {
        var free = GetCachedBufferPoolNode(minLength, desiredLength, bStrictLength).bufferPool;
        if (free.First is not { Value: { } array } link)
        {
            return new T[desiredLength];
        }

        free.Remove(link);
        // A spare link must not keep the array alive or hand it out twice.
        link.Value = null;
        _invalidNode.Add(link);
        return array;
    }

    private static void RecycleBuffer(T[]? array)
    {
        if (array is null)
        {
            return;
        }

        var free = GetCachedBufferPoolNode(array.Length, array.Length, bStrictLength: true).bufferPool;
        if (_invalidNode is not [.., var link])
        {
            free.AddLast(array);
            return;
        }

        _invalidNode.RemoveAt(_invalidNode.Count - 1);
        link.Value = array;
        free.AddLast(link);
    }

    private static BufferPoolNode GetCachedBufferPoolNode(int minLength, int desiredLength, bool bStrictLength)
    {
        CleanOldBuffer();
        var group = (bStrictLength ? null : SmallestStockedGroup(minLength)) ?? GroupOf(desiredLength);
        group.lastUsedFrame = GameTime.Frame;
        return group;
    }

    private static BufferPoolNode? SmallestStockedGroup(int minLength)
    {
        var found = Search(minLength);
        // A miss gives the complement of the next longer group's index: with groups 32, 64 and
        // 128, a search for 40 gives ~1, so the scan starts at 64.
        for (var i = found < 0 ? ~found : found; i < _bufferMap.Count(); i++)
        {
            if (_bufferMap.buffer![i].bufferPool.Count > 0)
            {
                return _bufferMap.buffer[i];
            }
        }

        return null;
    }

    private static BufferPoolNode GroupOf(int length)
    {
        var index = Search(length);
        if (index < 0)
        {
            // Inserting at the complement keeps the ascending order that Search depends on.
            index = ~index;
            _bufferMap.Insert(index, new BufferPoolNode { bufferLength = length });
        }

        return _bufferMap.buffer![index];
    }

    private static int Search(int length)
    {
        cachedSerchNode.bufferLength = length;
        // The count bounds the search, because slots beyond it are null and the comparer would
        // fail on them.
        return Array.BinarySearch(_bufferMap.buffer ?? [], 0, _bufferMap.Count(), cachedSerchNode, poolCompare);
    }

    /// <summary>Looks at one group a frame. Lists grow to powers of two, so those (and 0) are always kept.</summary>
    private static void CleanOldBuffer()
    {
        var frame = GameTime.Frame;
        if (_bufferMap.Count() == 0 || lastCleanFrame == frame)
        {
            return;
        }

        lastCleanFrame = frame;
        // Wraps here rather than after the increment, as the number of groups may have grown
        // since.
        collectIndex %= _bufferMap.Count();
        var group = _bufferMap.buffer![collectIndex++];
        // A power of two shares no bit with its predecessor: 64 & 63 is 0, but 96 & 95 is 64.
        var isUsual = (group.bufferLength & (group.bufferLength - 1)) == 0;
        if (!isUsual && frame - group.lastUsedFrame >= collectCondition)
        {
            group.bufferPool.Clear();
            group.lastUsedFrame = frame;
        }
    }

    private sealed class BufferPoolNode
    {
        public readonly LinkedList<T[]?> bufferPool = new();
        public int bufferLength;
        public int lastUsedFrame;
    }

    private sealed class PoolNodeCompare : IComparer<BufferPoolNode>
    {
        /// <summary>
        /// Lengths are not negative, so the subtraction cannot overflow.
        /// </summary>
        public int Compare(BufferPoolNode? x, BufferPoolNode? y) => x!.bufferLength - y!.bufferLength;
    }
}
