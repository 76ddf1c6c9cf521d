namespace Brambleway.Foundation.Collections;

/// <summary>The bare growable list that holds a pool's groups; its own storage is not pooled.</summary>
public class BufferPoolNodeList<T>
{
    public T[]? buffer;
    private int size;

    public int Count() => size;

    public void Add(T item) => Insert(size, item);

    /// <summary>Inserts at the index, or appends when the index is outside the list.</summary>
    public void Insert(int index, T item)
    {
        var storage = EnsureCapacity();
        if (index < 0 || index > size)
        {
            index = size;
        }

        Array.Copy(storage, index, storage, index + 1, size - index);
        storage[index] = item;
        size++;
    }

    private T[] EnsureCapacity()
    {
        if (buffer is null || size == buffer.Length)
        {
            Array.Resize(ref buffer, buffer is null ? 4 : buffer.Length * 2);
        }

        return buffer;
    }
}
