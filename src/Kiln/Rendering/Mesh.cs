namespace Kiln;

/// <summary>
/// Triangles that are drawn from both sides. Setting an array copies it, into the array held already when the length is the
/// same, so a caller may keep reusing its own. A per-vertex array that is shorter than the vertices counts as absent.
/// </summary>
public sealed class Mesh : Asset
{
    private Vector3[] _vertices = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private Vector3[] _normals = [];
    private Vector4[] _tangents = [];
    private int[] _triangles = [];
    private Bounds? _bounds;
    private int _verticesNeeded;
    private bool _hasUvs, _hasColors, _hasNormals, _hasTangents, _hasTriangles, _hasVertices;

    public ReadOnlySpan<Vector3> Vertices
    {
        get => _hasVertices ? _vertices : [];
        set
        {
            _hasVertices = Keep(ref _vertices, value);
            _bounds = null;
        }
    }

    public ReadOnlySpan<Vector2> Uvs
    {
        get => _hasUvs ? _uvs : [];
        set => _hasUvs = Keep(ref _uvs, value);
    }

    public ReadOnlySpan<Color> Colors
    {
        get => _hasColors ? _colors : [];
        set => _hasColors = Keep(ref _colors, value);
    }

    public ReadOnlySpan<Vector3> Normals
    {
        get => _hasNormals ? _normals : [];
        set => _hasNormals = Keep(ref _normals, value);
    }

    /// <summary>Four free numbers a vertex, which shaders read as <c>extra</c>. Without them, that holds the normal.</summary>
    public ReadOnlySpan<Vector4> Tangents
    {
        get => _hasTangents ? _tangents : [];
        set => _hasTangents = Keep(ref _tangents, value);
    }

    /// <summary>Three vertex indices a triangle.</summary>
    public ReadOnlySpan<int> Triangles
    {
        get => _hasTriangles ? _triangles : [];
        set
        {
            if (value.Length % 3 != 0 || value.ContainsAnyInRange(int.MinValue, -1))
            {
                throw new ArgumentException("Triangles are threes of vertex indices, none of them negative.");
            }

            _hasTriangles = Keep(ref _triangles, value);
            _verticesNeeded = 0;
            foreach (int index in value)
            {
                _verticesNeeded = Math.Max(_verticesNeeded, Math.Min(index, int.MaxValue - 1) + 1);
            }
        }
    }

    /// <summary>The box around the vertices; it follows them by itself.</summary>
    public Bounds Bounds => _bounds ??= MeasureBounds();

    /// <summary>Whether there are triangles, and a vertex for each of their indices.</summary>
    public bool IsDrawable => _hasTriangles && _verticesNeeded <= Vertices.Length;

    /// <summary>A unit square around the origin, with the vertices lower left, upper right, lower right, upper left.</summary>
    public static Mesh Quad() => new()
    {
        Name = "Quad",
        Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0)],
        Uvs = [new(0, 0), new(1, 1), new(1, 0), new(0, 1)],
        Triangles = [0, 1, 2, 0, 3, 1],
    };

    public Mesh Copy() => new()
    {
        Name = Name,
        Vertices = Vertices,
        Uvs = Uvs,
        Colors = Colors,
        Normals = Normals,
        Tangents = Tangents,
        Triangles = Triangles,
    };

    /// <summary>Empties the mesh. Its arrays are kept for the next filling.</summary>
    public void Clear()
    {
        _hasVertices = _hasUvs = _hasColors = _hasNormals = _hasTangents = _hasTriangles = false;
        _bounds = null;
    }

    /// <summary>Gives each vertex the mean normal of its triangles, whose front is the side that winds clockwise.</summary>
    public void RecalculateNormals()
    {
        if (!IsDrawable)
        {
            return;
        }

        Array.Resize(ref _normals, _vertices.Length);
        Array.Clear(_normals);
        for (int i = 0; i < _triangles.Length; i += 3)
        {
            (int a, int b, int c) = (_triangles[i], _triangles[i + 1], _triangles[i + 2]);
            Vector3 normal = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            _normals[a] += normal;
            _normals[b] += normal;
            _normals[c] += normal;
        }

        for (int i = 0; i < _normals.Length; i++)
        {
            _normals[i] = _normals[i].Normalized();
        }

        _hasNormals = true;
    }

    private static bool Keep<T>(ref T[] held, ReadOnlySpan<T> values)
    {
        if (values.IsEmpty)
        {
            return false;
        }

        if (held.Length != values.Length)
        {
            held = new T[values.Length];
        }

        values.CopyTo(held);
        return true;
    }

    private Bounds MeasureBounds()
    {
        if (!_hasVertices)
        {
            return default;
        }

        Vector3 min = _vertices[0], max = min;
        foreach (Vector3 vertex in _vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }

        return Bounds.FromCorners(min, max);
    }
}
