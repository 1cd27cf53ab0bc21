/*
 * Collects vertices in one shared array, divides them into shapes and chains the shapes into
 * batches that share a texture and an alpha texture. The caller fills quads from AddQuad and
 * closes them with EndShape, which turns everything added since the last call into one shape.
 * Flush then writes the batches to a draw list in order and clears all state.
 */
using System.Runtime.InteropServices;

namespace Kiln.Ui;

/// <summary>
/// Gathers shapes by texture. A shape joins an earlier batch of its texture when nothing drawn since overlaps it,
/// so that the picture is the same as in tree order, while pictures and texts no longer take turns.
/// </summary>
internal sealed class QuadBatcher
{
    private const int None = -1;
    private const string AlphaInput = "_AlphaTex";

    private readonly GrowingArray<Vertex> _vertices = new();
    private readonly List<Shape> _shapes = [];
    private readonly List<Batch> _batches = [];
    private Material? _splitAlpha;
    private int _shapeStart;

    public Span<Vertex> AddQuad() => _vertices.Append(4);

    public void EndShape(Texture? texture, Texture? alpha, in Box bounds)
    {
        // A shape whose quads were all clipped away has no vertices and must not open a batch.
        if (_vertices.Count == _shapeStart)
        {
            return;
        }

        int index = _shapes.Count;
        int home = FindBatch(texture, alpha, bounds);
        _shapes.Add(new Shape(_shapeStart, _vertices.Count - _shapeStart, bounds, None));
        _shapeStart = _vertices.Count;
        if (home == None)
        {
            _batches.Add(new Batch(texture, alpha, bounds, index, index));
            return;
        }

        // Both records are structs, so they are changed in place through spans; the list indexer
        // would give a copy. Neither list may grow while the reference is held.
        ref Batch batch = ref CollectionsMarshal.AsSpan(_batches)[home];
        CollectionsMarshal.AsSpan(_shapes)[batch.Last].Next = index;
        batch.Last = index;
        batch.Bounds = batch.Bounds.Union(bounds);
    }

    public void Flush(DrawList list)
    {
        foreach (Batch batch in _batches)
        {
            if (batch.Alpha is not null)
            {
                (_splitAlpha ??= new Material(BuiltInShaders.SplitAlpha)).SetTexture(AlphaInput, batch.Alpha);
            }

            list.Use(batch.Texture, batch.Alpha is null ? null : _splitAlpha);
            for (int i = batch.First; i != None; i = _shapes[i].Next)
            {
                Shape shape = _shapes[i];
                _vertices.Span.Slice(shape.Start, shape.Count).CopyTo(list.AddQuads(shape.Count / 4));
            }
        }

        Clear();
    }

    public void Clear()
    {
        _vertices.Truncate();
        _shapes.Clear();
        _batches.Clear();
        _shapeStart = 0;
    }

    /// <summary>
    /// Walks back from the newest batch and stops at the first one the shape overlaps, since it
    /// must be drawn after that. With batches picture, text, a new picture shape clear of the text
    /// joins batch 0; one that overlaps the text finds no home and opens batch 2.
    /// </summary>
    private int FindBatch(Texture? texture, Texture? alpha, in Box bounds)
    {
        ReadOnlySpan<Batch> batches = CollectionsMarshal.AsSpan(_batches);
        int earliest = None;
        for (int i = batches.Length - 1; i >= 0; i--)
        {
            if (batches[i].Texture == texture && batches[i].Alpha == alpha)
            {
                earliest = i;
            }

            // The match is tested before the overlap, because a shape may join the very batch it
            // covers: it is drawn last there.
            if (i == 0 || Overlaps(batches[i], bounds))
            {
                break;
            }
        }

        return earliest;
    }

    private bool Overlaps(in Batch batch, in Box bounds)
    {
        if (!batch.Bounds.Overlaps(bounds))
        {
            return false;
        }

        // The batch's bounds are a union that may span empty gaps, so a hit on them must be
        // confirmed shape by shape.
        ReadOnlySpan<Shape> shapes = CollectionsMarshal.AsSpan(_shapes);
        for (int i = batch.First; i != None; i = shapes[i].Next)
        {
            if (shapes[i].Bounds.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private record struct Shape(int Start, int Count, Box Bounds, int Next);

    private record struct Batch(Texture? Texture, Texture? Alpha, Box Bounds, int First, int Last);
}
