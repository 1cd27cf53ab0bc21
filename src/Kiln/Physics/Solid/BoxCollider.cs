namespace Kiln;

/// <summary>A box that turns and scales with its object. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    // The box is measured in world units along its own axes, so that a scale of zero needs no inverse.
    private Vector3 HalfSize => Vector3.Abs(Size * Node.WorldScale) / 2;

    public override float DistanceTo(Vector3 point) =>
        Vector3.Max(Vector3.Abs(FromCenter(point)) - HalfSize, Vector3.Zero).Length();

    /// <summary>Finds where a ray enters the box. A ray that starts inside does not.</summary>
    internal bool TryHit(in Ray ray, out float distance)
    {
        Vector3 origin = FromCenter(ray.Origin), direction = Node.ToLocalDirection(ray.Direction), half = HalfSize;
        distance = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] != 0)
            {
                float a = (-half[axis] - origin[axis]) / direction[axis], b = (half[axis] - origin[axis]) / direction[axis];
                distance = MathF.Max(distance, MathF.Min(a, b));
                exit = MathF.Min(exit, MathF.Max(a, b));
            }
            else if (MathF.Abs(origin[axis]) > half[axis])
            {
                return false;
            }
        }

        return distance >= 0 && distance <= exit;
    }

    private Vector3 FromCenter(Vector3 point) => Node.ToLocalDirection(point - Node.ToWorldPoint(Center));
}
