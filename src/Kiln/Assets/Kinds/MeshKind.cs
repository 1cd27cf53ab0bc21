/*
 * Lays the JSON's arrays over a starting mesh, and checks the triangles against its vertices
 * before setting them.
 */
namespace Kiln;

/// <summary>A mesh as arrays; an object without vertices is the unit quad.</summary>
internal sealed class MeshKind() : JsonAssetKind(typeof(Mesh), ".mesh.json")
{
    /// <summary>The reference that stands for the unit quad.</summary>
    public const string Quad = "Quad";

    public override AssetRank Rank => AssetRank.Plain;

    public override Asset Read(AuthoredValue json)
    {
        json.AllowOnly("vertices", "uvs", "colors", "normals", "triangles");
        Mesh mesh = json["vertices"] is { } vertices ? new Mesh { Vertices = vertices.As<Vector3[]>() } : Mesh.Quad();
        // A missing key keeps what the starting mesh holds, so a file with only "colors" recolors
        // the quad.
        mesh.Uvs = json.Get("uvs", mesh.Uvs.ToArray());
        mesh.Colors = json.Get("colors", mesh.Colors.ToArray());
        mesh.Normals = json.Get("normals", mesh.Normals.ToArray());
        int[] triangles = json.Get("triangles", mesh.Triangles.ToArray());
        // With 4 vertices the indices 0 to 3 pass and 4 fails; an empty list passes, since 0 % 3
        // is 0.
        if (triangles.Length % 3 != 0 || triangles.Any(index => index < 0 || index >= mesh.Vertices.Length))
            throw json.Error("the triangles must be threes of vertex numbers");
        mesh.Triangles = triangles;
        return mesh;
    }
}
