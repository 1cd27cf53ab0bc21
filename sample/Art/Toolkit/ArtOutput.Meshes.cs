/*
 * Turns a model's faces into an indexed triangle list in JSON: corners equal in place, normal and
 * colour are stored once, and the triangles refer to them by number.
 */
namespace Sample.Art;

public sealed partial class ArtOutput
{
    /// <summary>A mesh with normals and vertex colours, for the engine to light.</summary>
    public void Mesh(string path, Model model)
    {
        var corners = new OrderedDictionary<(Vector3 Place, Vector3 Normal, Vector3 Colour), int>();
        var triangles = new List<int>();
        void AddCorner(Vector3 place, Vector3 normal, Paint paint)
        {
            // Count is read before the add, so a new corner's number is its position in the arrays
            // written below; a known corner keeps its number.
            corners.TryAdd((place, normal, paint.Rgb), corners.Count);
            triangles.Add(corners[(place, normal, paint.Rgb)]);
        }

        foreach (Face face in model.Faces)
        {
            // B and C are swapped where the cross product does not point along the normal at A, so
            // that all triangles wind alike.
            bool clockwise = Vector3.Dot(Vector3.Cross(face.B - face.A, face.C - face.A), face.NormalA) > 0;
            AddCorner(face.A, face.NormalA, face.Paint);
            AddCorner(clockwise ? face.B : face.C, clockwise ? face.NormalB : face.NormalC, face.Paint);
            AddCorner(clockwise ? face.C : face.B, clockwise ? face.NormalC : face.NormalB, face.Paint);
        }

        static double[] Rounded(Vector3 v) => [Math.Round(v.X, 4), Math.Round(v.Y, 4), Math.Round(v.Z, 4)];
        Json(path + ".mesh.json", new
        {
            vertices = corners.Keys.Select(corner => Rounded(corner.Place)),
            normals = corners.Keys.Select(corner => Rounded(corner.Normal)),
            colors = corners.Keys.Select(corner => Rounded(corner.Colour).Append(1)),
            triangles,
        });
        // Show ignores pictures without Proofs, but the model would have been rendered by then.
        if (Proofs is not null)
        {
            Show(model.Render(View.Isometric(140)));
        }
    }
}
