namespace Kiln;

public sealed partial class DrawList
{
    /// <summary>
    /// Adds quads. The caller fills in four vertices for each, in order around it, before adding anything else.
    /// </summary>
    public Span<Vertex> AddQuads(int count)
    {
        if (count == 0)
        {
            return [];
        }

        Span<int> indices = AppendIndices(count * 6);
        for (int i = 0, corner = _vertices.Count; i < indices.Length; i += 6, corner += 4)
        {
            indices[i + 5] = corner + 3;
            indices[i + 4] = indices[i + 2] = corner + 2;
            indices[i + 1] = corner + 1;
            indices[i + 3] = indices[i] = corner;
        }

        return _vertices.Append(count * 4);
    }

    /// <summary>Adds triangles, by indices from 0 into vertices that the caller fills in before adding anything else.</summary>
    public Span<Vertex> AddTriangles(int vertexCount, ReadOnlySpan<int> triangles)
    {
        if (!triangles.IsEmpty)
        {
            Span<int> indices = AppendIndices(triangles.Length);
            for (int i = 0, first = _vertices.Count; i < indices.Length; i++)
            {
                indices[i] = first + triangles[i];
            }
        }

        return _vertices.Append(vertexCount);
    }

    /// <inheritdoc cref="AddQuad(in Rect, in Rect, Color, in Matrix4x4)"/>
    public void AddQuad(in Rect rect, in Rect uv, Color color) => AddQuad(rect, uv, color, Matrix4x4.Identity);

    /// <summary>
    /// Adds a rectangle whose corner (X, Y) shows the corner (X, Y) of <paramref name="uv"/>. Where y runs down, as on a
    /// screen pass, a picture is upright with a <paramref name="uv"/> that starts at its top and has a negative height.
    /// </summary>
    public void AddQuad(in Rect rect, in Rect uv, Color color, in Matrix4x4 matrix)
    {
        Vector3 corner = Vector3.Transform(new Vector3(rect.X, rect.Y, 0), matrix);
        Vector3 across = matrix.X.AsVector3() * rect.Width;
        Vector3 along = matrix.Y.AsVector3() * rect.Height;
        Span<Vertex> quad = AddQuads(1);
        quad[3] = new Vertex(corner + along, new Vector2(uv.X, uv.Y + uv.Height), color);
        quad[2] = new Vertex(corner + across + along, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color);
        quad[1] = new Vertex(corner + across, new Vector2(uv.X + uv.Width, uv.Y), color);
        quad[0] = new Vertex(corner, new Vector2(uv.X, uv.Y), color);
    }

    public void AddMesh(Mesh mesh, Color tint, in Matrix4x4 matrix)
    {
        if (!mesh.IsDrawable)
        {
            return;
        }

        ReadOnlySpan<Vector3> positions = mesh.Vertices, normals = mesh.Normals;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        ReadOnlySpan<Color> colors = mesh.Colors;
        ReadOnlySpan<Vector4> tangents = mesh.Tangents;
        int count = positions.Length;
        Span<Vertex> vertices = AddTriangles(count, mesh.Triangles);
        for (int i = 0; i < count; i++)
        {
            Vector4 extra = tangents.Length >= count ? tangents[i]
                : normals.Length >= count ? new Vector4(Vector3.TransformNormal(normals[i], matrix), 0)
                : default;
            vertices[i] = new Vertex(
                Vector3.Transform(positions[i], matrix),
                uvs.Length >= count ? uvs[i] : default,
                colors.Length >= count ? colors[i] * tint : tint,
                extra);
        }
    }
}
