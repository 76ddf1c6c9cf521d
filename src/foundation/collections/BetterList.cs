using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Brambleway.Foundation.Collections;

/// <summary>A growable list with open storage, whose arrays are recycled among all lists of its type.</summary>
/// <remarks>The pool has no lock: all lists of one element type belong to one thread.</remarks>
public partial class BetterList<T> : IEnumerable<T>
{
    private const int SmallestCapacity = 32;

    /// <summary>The storage. Positions from <see cref="size"/> on may hold stale elements.</summary>
    public T[]? buffer;
    public int size;

    public delegate int CompareFunc(T left, T right);

    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; buffer is not null && i < size; i++)
        {
            yield return buffer[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(T item) => Insert(size, item);

    /// <summary>Inserts at the index, or appends when the index is outside the list.</summary>
    public void Insert(int index, T item)
    {
        if (index < 0 || index > size)
        {
            index = size;
        }

        OpenGap(index, 1)[0] = item;
    }

    public void AddRange(T[]? collection, int rangeCount) => InsertRange(size, collection, rangeCount);

    public void InsertRange(int index, T[]? collection, int rangeCount) =>
        InsertRange(index, 0, collection, rangeCount);

    /// <summary>Inserts up to <paramref name="rangeCount"/> elements; fewer when the collection ends first.</summary>
    public void InsertRange(int index, int collectionStartIndex, T[]? collection, int rangeCount)
    {
        if (collection is null)
        {
            return;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, size);
        ArgumentOutOfRangeException.ThrowIfNegative(collectionStartIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(collectionStartIndex, collection.Length);
        var count = Math.Min(collection.Length - collectionStartIndex, rangeCount);
        if (count > 0)
        {
            new ReadOnlySpan<T>(collection, collectionStartIndex, count).CopyTo(OpenGap(index, count));
        }
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer is null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    /// <summary>Removes the element at the index; an index outside the list changes nothing.</summary>
    public void RemoveAt(int index)
    {
        if (buffer is null || index < 0 || index >= size)
        {
            return;
        }

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    public T? Pop()
    {
        var last = buffer is null || size == 0 ? default : buffer[size - 1];
        RemoveAt(size - 1);
        return last;
    }

    /// <summary>Empties the list and keeps its storage.</summary>
    public void Clear() => size = 0;

    /// <summary>Empties the list and gives its storage to the pool.</summary>
    public void Release()
    {
        size = 0;
        RecycleBuffer(buffer);
        buffer = null;
    }

    [MemberNotNull(nameof(buffer))]
    public void Reserve(int capacity)
    {
        if (buffer is null || buffer.Length < capacity)
        {
            ResizeBuffer(bExpand: true, capacity);
        }
    }

    /// <summary>The storage itself, trimmed to the list's size; null for an empty list.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>A stable exchange sort: quick on a list that is nearly in order, quadratic at worst.</summary>
    public void Sort(CompareFunc comparer)
    {
        var start = 0;
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = start; i < size - 1; i++)
            {
                if (comparer(this[i], this[i + 1]) > 0)
                {
                    (this[i], this[i + 1]) = (this[i + 1], this[i]);
                    changed = true;
                }
                else if (!changed)
                {
                    start = Math.Max(i - 1, 0);
                }
            }
        }
    }

    private Span<T> OpenGap(int index, int count)
    {
        Reserve(size + count);
        Array.Copy(buffer, index, buffer, index + count, size - index);
        size += count;
        return buffer.AsSpan(index, count);
    }

    private void Trim()
    {
        if (size == 0)
        {
            Release();
        }
        else if (size < buffer!.Length)
        {
            ResizeBuffer(bExpand: false, size);
        }
    }

    [MemberNotNull(nameof(buffer))]
    private void ResizeBuffer(bool bExpand, int min)
    {
        var desired = min;
        if (bExpand)
        {
            var capacity = buffer?.Length ?? 0;
            var doubled = Math.Max(capacity * 2, SmallestCapacity);
            desired = doubled >= min ? doubled : min * 2 / 64 * 64;
            min = Math.Max(Math.Max(min, SmallestCapacity), capacity + 1);
        }

        var storage = TakeBuffer(min, desired, bStrictLength: !bExpand);
        buffer.AsSpan(0, size).CopyTo(storage);
        RecycleBuffer(buffer);
        buffer = storage;
    }
}
