/*
 * Collects renderers with a sort key each and draws them in key order. Adding only appends and
 * tracks whether the keys still ascend, so a flush sorts just when they don't. Sorting moves the
 * keys alone; each finds its renderer by index.
 */
using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Renderers put in draw order: by sorting layer, then order, then from far to near, then the oldest first.</summary>
internal sealed class DrawQueue
{
    private readonly List<Renderer> _renderers = [];
    private readonly GrowingArray<Entry> _entries = new();
    private bool _inOrder = true;

    public void Add(Renderer renderer, Vector3 position, in DrawView view)
    {
        // Adding the signed order lets layers decide first: layer 1 with order -1 gives
        // 4294967295, still above layer 0 with order 5.
        long rank = ((long)renderer.SortingRank << 32) + renderer.SortingOrder;
        float depth = Vector3.Dot(position - view.Position, view.Forward) + renderer.SortingOffset;
        var entry = new Entry(rank, depth, renderer.InstanceId, _renderers.Count);
        // Must precede the append, while the last entry is still the previous one.
        _inOrder = _inOrder && (_entries.Count == 0 || _entries.Last.CompareTo(entry) <= 0);
        _entries.Add(entry);
        _renderers.Add(renderer);
    }

    /// <summary>Draws the renderers and empties the queue.</summary>
    public void Flush(DrawList list, in DrawView view)
    {
        if (!_inOrder)
        {
            _entries.Span.Sort();
        }

        Span<Renderer> renderers = CollectionsMarshal.AsSpan(_renderers);
        foreach (ref readonly Entry entry in _entries.Span)
        {
            // One renderer's failure is logged and the rest still draw.
            try
            {
                renderers[entry.Index].DrawInto(list, view);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _entries.Truncate();
        _renderers.Clear();
        _inOrder = true;
    }

    private readonly record struct Entry(long Rank, float Depth, int Age, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            if (Rank != other.Rank)
            {
                return Rank < other.Rank ? -1 : 1;
            }

            // The operands are swapped to put far first: depth 9 against 4 gives -1.
            int byDepth = other.Depth.CompareTo(Depth);
            return byDepth != 0 ? byDepth : Age.CompareTo(other.Age);
        }
    }
}
