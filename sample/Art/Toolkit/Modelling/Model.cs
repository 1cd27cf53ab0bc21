namespace Sample.Art;

/// <summary>
/// A heap of painted solids. X is right, y up and z away; a model stands on y = 0 and its front looks towards -z. A person
/// is about one unit tall.
/// </summary>
public sealed partial class Model
{
    private readonly List<Face> _faces = [];
    private Matrix4x4 _matrix = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;

    public IReadOnlyList<Face> Faces => _faces;

    /// <summary>
    /// Opens a group: until it is disposed, solids are placed relative to it. Angles are degrees: yaw turns the front to the
    /// left, pitch swings what hangs down forwards (and what stands up backwards), roll swings what hangs down to +x.
    /// </summary>
    public Group At(Point3 place, double yaw = 0, double pitch = 0, double roll = 0, double scale = 1) => Push(
        Matrix4x4.CreateScale((float)scale) * Matrix4x4.CreateRotationZ(Radians(roll))
        * Matrix4x4.CreateRotationX(Radians(pitch)) * Matrix4x4.CreateRotationY(Radians(yaw))
        * Matrix4x4.CreateTranslation(place.Vector));

    /// <summary>Opens a group that is scaled along each axis; a negative factor mirrors.</summary>
    public Group Stretched(Point3 factors) => Push(Matrix4x4.CreateScale(factors.Vector));

    public Model Add(Model other, Point3 place = default, double yaw = 0, double scale = 1)
    {
        using Group group = At(place, yaw, scale: scale);
        other._faces.ForEach(AddFace);
        return this;
    }

    /// <summary>Builds something twice: as written, and mirrored left to right.</summary>
    public Model Mirrored(Action build)
    {
        build();
        using Group mirror = Stretched((-1, 1, 1));
        build();
        return this;
    }

    /// <summary>Builds something several times, turned evenly round the y axis.</summary>
    public Model Around(int count, Action build)
    {
        for (int i = 0; i < count; i++)
        {
            using Group turned = At(default, yaw: 360.0 * i / count);
            build();
        }

        return this;
    }

    /// <summary>A copy in other colours, for statues, ruins and seasons.</summary>
    public Model Repainted(Func<Paint, Paint> change)
    {
        var copy = new Model();
        copy._faces.AddRange(_faces.Select(face => face with { Paint = change(face.Paint) }));
        return copy;
    }

    /// <summary>A copy without what lies flat on the ground, for a building on a slope or on painted paving.</summary>
    public Model WithoutYard()
    {
        var copy = new Model();
        copy._faces.AddRange(_faces.Where(face => Math.Max(face.A.Y, Math.Max(face.B.Y, face.C.Y)) > 0.01f));
        return copy;
    }

    public Picture Render(View view) => new Renderer(this, view).Render();

    /// <summary>A flat convex polygon, seen from both sides; its normal is that of corners listed clockwise.</summary>
    public Model Polygon(Paint paint, params ReadOnlySpan<Point3> corners)
    {
        for (int i = 2; i < corners.Length; i++)
        {
            AddFlat(paint, corners[0].Vector, corners[i - 1].Vector, corners[i].Vector, inside: null);
        }

        return this;
    }

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);

    private void AddFlat(Paint paint, Vector3 a, Vector3 b, Vector3 c, Vector3? inside)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-16f)
        {
            normal = inside is { } centre && Vector3.Dot(normal, a - centre) < 0 ? -normal : normal;
            AddFace(new Face(a, b, c, normal, normal, normal, paint));
        }
    }

    private void AddFace(Face face) => _faces.Add(face.Transformed(_matrix, _normalMatrix));

    private Group Push(Matrix4x4 local)
    {
        var group = new Group(this, _matrix, _normalMatrix);
        _matrix = local * _matrix;
        _normalMatrix = Matrix4x4.Invert(_matrix, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        return group;
    }

    /// <summary>Closes a group when disposed.</summary>
    public readonly struct Group(Model model, Matrix4x4 matrix, Matrix4x4 normalMatrix) : IDisposable
    {
        public void Dispose() => (model._matrix, model._normalMatrix) = (matrix, normalMatrix);
    }
}
