using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>A list whose items are written in place and whose storage is kept from frame to frame.</summary>
internal sealed class GrowingArray<T>
{
    private T[] _items = new T[16];

    public int Count { get; private set; }

    public Span<T> Span => _items.AsSpan(0, Count);

    public ref T Last => ref _items[Count - 1];

    public ref T this[int index] => ref _items[index];

    public void Add(in T item) => Append(1)[0] = item;

    /// <summary>Adds items that the caller must fill in: they may hold old values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<T> Append(int count)
    {
        int start = Count;
        if (start + count > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(start + count, _items.Length * 2));
        }

        Count = start + count;
        return _items.AsSpan(start, count);
    }

    /// <summary>Drops the items from this place on.</summary>
    public void Truncate(int count = 0)
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Array.Clear(_items, count, Count - count);
        }

        Count = count;
    }
}
