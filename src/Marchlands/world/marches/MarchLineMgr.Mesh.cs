namespace Marchlands;

// The mesh: a quad for each visible line, in buffers that always have their full size.
public sealed partial class MarchLineMgr
{
    private const int VerticesPerLine = 4;
    private const int IndicesPerLine = 6;

    /// <summary>The shader finds a line's speed, times this, in the x of its tangents.</summary>
    private const float TangentPerSpeed = 100;

    private Vector2[] _uvs = [];
    private Vector3[] _vertices = [];
    private Vector4[] _tangents = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public void ReBuildMesh()
    {
        _meshIsDirty = false;
        if (LinesMesh is not { } mesh)
            return;

        mesh.Clear();
        CalculateMesh();
        mesh.Vertices = _vertices;
        mesh.Uvs = _uvs;
        mesh.Colors = _colors;
        mesh.Triangles = _triangles;
        mesh.Tangents = _tangents;
        mesh.RecalculateNormals();
    }

    /// <summary>What is left of a line inside the view rectangle, or null.</summary>
    public LineInfo? ViewClip(LineInfo line)
    {
        Vector2 start = line.StartPos, step = line.EndPos - start;
        Vector2 fromMin = start - ViewLeftDown, toMax = ViewRightTop - start;
        float t0 = 0, t1 = 1;
        if (!ViewClipCore(-step.X, fromMin.X, ref t0, ref t1) || !ViewClipCore(step.X, toMax.X, ref t0, ref t1)
            || !ViewClipCore(-step.Y, fromMin.Y, ref t0, ref t1) || !ViewClipCore(step.Y, toMax.Y, ref t0, ref t1))
        {
            return null;
        }

        if (t1 < 1)
            line.EndPos = start + step * t1;
        if (t0 > 0)
            line.StartPos = start + step * t0;
        return line;
    }

    /// <summary>One edge test of Liang–Barsky clipping: narrows [t0, t1], and answers false when nothing is left.</summary>
    public static bool ViewClipCore(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0)
            return q >= 0;

        float t = q / p;
        if (p < 0 ? t > t1 : t < t0)
            return false;
        (t0, t1) = p < 0 ? (MathF.Max(t0, t), t1) : (t0, MathF.Min(t1, t));
        return true;
    }

    private void AllocateBuffers(int lines)
    {
        _uvs = new Vector2[lines * VerticesPerLine];
        _vertices = new Vector3[lines * VerticesPerLine];
        _tangents = new Vector4[lines * VerticesPerLine];
        _colors = new Color[lines * VerticesPerLine];
        _triangles = new int[lines * IndicesPerLine];
    }

    // Hot path: it runs in every frame in which the camera moves.
    private void CalculateMesh()
    {
        Array.Clear(_uvs);
        Array.Clear(_vertices);
        Array.Clear(_tangents);
        Array.Clear(_colors);
        Array.Clear(_triangles);
        int slot = 0;
        for (int i = 0; i < _lines.Count && slot < LineMaxCount; i++)
        {
            if (ViewClip(_lines[i]) is { } visible)
                WriteQuad(slot++, visible);
        }

        LastVisiableLineCount = slot;
    }

    private void WriteQuad(int slot, in LineInfo line)
    {
        int first = slot * VerticesPerLine;
        CalculateLineRect(line, _vertices.AsSpan(first));
        _tangents.AsSpan(first, VerticesPerLine).Fill(new Vector4(line.Speed * TangentPerSpeed, 0, 0, 0));

        // A stub fades towards the middle of its march.
        var faded = line.IsPart ? line.Color.WithAlpha(0) : line.Color;
        var (atStart, atEnd) = line.IsHeadPart ? (line.Color, faded) : (faded, line.Color);
        Write(_colors.AsSpan(first), [atStart, atStart, atEnd, atEnd]);

        float repeats = line.Length / LineWidth;
        Write<Vector2>(_uvs.AsSpan(first), [new(1, 0), new(0, 0), new(0, repeats), new(1, repeats)]);
        Write(_triangles.AsSpan(slot * IndicesPerLine), [first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    private static void CalculateLineRect(in LineInfo line, Span<Vector3> corners)
    {
        Vector2 start = line.StartPos, end = line.EndPos;
        var side = new Vector2(start.Y - end.Y, end.X - start.X).Normalized() * (LineWidth / 2);
        Write(corners, [(start - side).WithZ(), (start + side).WithZ(), (end + side).WithZ(), (end - side).WithZ()]);
    }

    private static void Write<T>(Span<T> target, ReadOnlySpan<T> values) => values.CopyTo(target);
}
