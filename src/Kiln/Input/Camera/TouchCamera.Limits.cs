namespace Kiln;

public sealed partial class TouchCamera
{
    /// <summary>The lower corner of the ground that the view stays inside. With equal corners there is no such limit.</summary>
    [Authored]
    public Vector2 BoundaryMin { get; set; }

    [Authored]
    public Vector2 BoundaryMax { get; set; }

    /// <summary>
    /// The corners, in order, of the ground that the camera itself stays over. It holds in place of the boundary.
    /// </summary>
    [Authored]
    public List<Vector3> Region { get; set; } = [];

    /// <summary>Brings the camera back within its limits, after they or the zoom have been changed.</summary>
    public void ApplyLimits() => MoveTo(Node.Position);

    /// <summary>The nearest position of the camera that the region or the boundary allows at the present zoom.</summary>
    public Vector3 Clamp(Vector3 position)
    {
        Vector2 point = OnGround(position);
        return WithGround(position, Region.Count > 2 ? ClampToRegion(point) : ClampToBoundary(point));
    }

    private Vector2 OnGround(Vector3 point) => new(point.X, Ground == GroundPlane.XY ? point.Y : point.Z);

    private Vector3 WithGround(Vector3 position, Vector2 point) =>
        Ground == GroundPlane.XY ? new Vector3(point, position.Z) : new Vector3(point.X, position.Y, point.Y);

    private Vector2? GroundAt(Vector2 pixel) => GroundAlong(Camera.ScreenRay(pixel));

    /// <summary>Null for a ray into the sky. An orthographic camera may stand on the ground, or beyond it.</summary>
    private Vector2? GroundAlong(Ray ray)
    {
        Vector3 normal = Ground == GroundPlane.XY ? Vector3.UnitZ : Vector3.UnitY;
        float distance = -Vector3.Dot(ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        return float.IsFinite(distance) && (distance >= 0 || Camera.Orthographic) ? OnGround(ray.At(distance)) : null;
    }

    private Vector2 ClampToBoundary(Vector2 point)
    {
        if (BoundaryMin == BoundaryMax)
        {
            return point;
        }

        Vector2 here = OnGround(Node.Position), least = new(float.MaxValue), most = new(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            Vector2 reach = GroundAlong(Camera.ViewportRay(new Vector2(corner & 1, corner >> 1))) - here ?? Vector2.Zero;
            (least, most) = (Vector2.Min(least, reach), Vector2.Max(most, reach));
        }

        // A view that is wider than the boundary is centred on it.
        Vector2 min = BoundaryMin - least, max = BoundaryMax - most, middle = (min + max) / 2;
        return Vector2.Clamp(point, Vector2.Min(min, middle), Vector2.Max(max, middle));
    }

    private Vector2 ClampToRegion(Vector2 point)
    {
        bool inside = false;
        Vector2 nearest = OnGround(Region[0]), a = OnGround(Region[^1]);
        foreach (Vector3 corner in Region)
        {
            Vector2 b = OnGround(corner), edge = b - a;
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) * edge.X / edge.Y;
            Vector2 onEdge = a + edge * Scalar.Clamp01(Vector2.Dot(point - a, edge) / edge.LengthSquared());
            nearest = Vector2.DistanceSquared(point, onEdge) < Vector2.DistanceSquared(point, nearest) ? onEdge : nearest;
            a = b;
        }

        return inside ? point : nearest;
    }
}
