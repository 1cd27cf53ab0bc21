/*
 * Transforms boxes to the surface, cuts them to the clip and writes them to the batcher as quads.
 * Quad builds four corners for Polygon, which drops the polygon, emits it whole or sends it
 * through EmitClipped, where Cut runs once for each side. Polygon also grows _bounds by the
 * visible part, which Commit hands over and resets, so each shape's polygons must come before its
 * Commit.
 */
namespace Kiln.Ui;

// Geometry is cut here rather than by the graphics card, so that a clipped list does not break a batch.
internal sealed partial class UiPainter
{
    /// <summary>A quad gains at most one corner from each side of the clip.</summary>
    private const int MaxCorners = 8;

    /// <summary>
    /// Keeps the part of a convex polygon on one side of a line across the axis (0 is x, 1 is y).
    /// Depth is positive inside: for a right edge at 100 with inwards -1, corners at x 80 and 120
    /// have depths 20 and -20, so share is 0.5 and the new corner lies at 100.
    /// </summary>
    private static int Cut(ReadOnlySpan<Corner> polygon, Span<Corner> result, int axis, float edge, float inwards)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Corner from = polygon[i];
            Corner to = polygon[(i + 1) % polygon.Length];
            float fromDepth = (from.Position[axis] - edge) * inwards;
            float toDepth = (to.Position[axis] - edge) * inwards;
            if (fromDepth >= 0 && count < result.Length)
            {
                result[count++] = from;
            }

            // Just one end is inside here, so the two depths differ and the division below cannot
            // be by zero.
            if (fromDepth >= 0 != toDepth >= 0 && count < result.Length)
            {
                float share = fromDepth / (fromDepth - toDepth);
                result[count++] =
                    new Corner(Vector2.Lerp(from.Position, to.Position, share), Vector2.Lerp(from.Uv, to.Uv, share));
            }
        }

        return count;
    }

    private void Quad(in PaintState state, in Box box, in Box uv, Vector4 color)
    {
        if (box.IsEmpty)
        {
            return;
        }

        Matrix3x2 matrix = state.Matrix;
        // The matrix is affine, so one transformed corner and two scaled matrix rows give all four
        // corners, even when turned or skewed.
        Vector2 origin = Vector2.Transform(box.Min, matrix);
        Vector2 across = new Vector2(matrix.M11, matrix.M12) * box.Size.X;
        Vector2 down = new Vector2(matrix.M21, matrix.M22) * box.Size.Y;
        Polygon(
            [
                new Corner(origin, uv.Min),
                new Corner(origin + across, new Vector2(uv.Max.X, uv.Min.Y)),
                new Corner(origin + across + down, uv.Max),
                new Corner(origin + down, new Vector2(uv.Min.X, uv.Max.Y)),
            ],
            state.Clip,
            color);
    }

    private void Polygon(ReadOnlySpan<Corner> polygon, in Box clip, Vector4 color)
    {
        Box bounds = Box.Nothing;
        foreach (Corner corner in polygon)
        {
            bounds = bounds.Including(corner.Position);
        }

        if (clip.Contains(bounds))
        {
            _bounds = _bounds.Union(bounds);
            Emit(polygon, color);
        }
        else if (!clip.IsEmpty && clip.Overlaps(bounds))
        {
            // Only the visible part counts, or hidden areas would seem to overlap other shapes and
            // keep batches from merging.
            _bounds = _bounds.Union(bounds.Intersect(clip));
            EmitClipped(polygon, clip, color);
        }
    }

    private void EmitClipped(ReadOnlySpan<Corner> polygon, in Box clip, Vector4 color)
    {
        // Cut cannot write over its input, so the two buffers swap roles at each side and the
        // result ends in b.
        Span<Corner> a = stackalloc Corner[MaxCorners];
        Span<Corner> b = stackalloc Corner[MaxCorners];
        int count = Cut(polygon, a, 0, clip.Min.X, 1);
        count = Cut(a[..count], b, 0, clip.Max.X, -1);
        count = Cut(b[..count], a, 1, clip.Min.Y, 1);
        count = Cut(a[..count], b, 1, clip.Max.Y, -1);
        Emit(b[..count], color);
    }

    /// <summary>Adds a convex polygon as a fan of quads; a last odd triangle repeats its final corner.</summary>
    private void Emit(ReadOnlySpan<Corner> polygon, Vector4 tint)
    {
        var color = new Color(tint.X, tint.Y, tint.Z, tint.W);
        // Five corners give the quads 0, 1, 2, 3 and 0, 3, 4, 4. Fewer than three corners, as when
        // all is cut away, give none.
        for (int first = 1; first + 1 < polygon.Length; first += 2)
        {
            Span<Vertex> quad = _batcher.AddQuad();
            for (int i = 0; i < 4; i++)
            {
                Corner corner = polygon[i == 0 ? 0 : Math.Min(first + i - 1, polygon.Length - 1)];
                var position = new Vector3(corner.Position, 0);
                quad[i] = new Vertex(_isInWorld ? Vector3.Transform(position, _toPass) : position, corner.Uv, color);
            }
        }
    }

    private readonly record struct Corner(Vector2 Position, Vector2 Uv);
}
