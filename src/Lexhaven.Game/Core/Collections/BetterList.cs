namespace Lexhaven.Game.Core;

/// <summary>A growable list that exposes its buffer and keeps it when cleared.</summary>
public sealed class BetterList<T>
{
    private const int MinCapacity = 32;

    public T[]? buffer;
    public int size;

    /// <returns>A positive number when the first belongs after the second.</returns>
    public delegate int CompareFunc(T left, T right);

    /// <summary>Bounded by the buffer, not by <see cref="size"/>.</summary>
    public T this[int index]
    {
        get => buffer![index];
        set => buffer![index] = value;
    }

    public void Add(T item) => Insert(size, item);

    /// <summary>An index outside the list appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer == null || size == buffer.Length)
            Array.Resize(ref buffer, Math.Max(2 * size, MinCapacity));
        if (!Holds(index))
            index = size;
        Array.Copy(buffer, index, buffer, index + 1, size - index);
        buffer[index] = item;
        size++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer == null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        if (buffer == null || !Holds(index))
            return;
        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    public T? Pop()
    {
        if (size == 0)
            return default;
        var last = this[size - 1];
        RemoveAt(size - 1);
        return last;
    }

    public void Clear() => size = 0;

    public void Release() => (size, buffer) = (0, null);

    public void Trim()
    {
        if (size == 0)
            buffer = null;
        else
            Array.Resize(ref buffer, size);
    }

    /// <summary>The trimmed buffer itself; null for an empty list.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>A stable sort that only ever asks whether a neighbour belongs after the next.</summary>
    public void Sort(CompareFunc compare)
    {
        for (var sorted = 1; sorted < size; sorted++)
        {
            for (var i = sorted; i > 0 && compare(this[i - 1], this[i]) > 0; i--)
                (this[i - 1], this[i]) = (this[i], this[i - 1]);
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < size; i++)
            yield return this[i];
    }

    private bool Holds(int index) => index >= 0 && index < size;
}
