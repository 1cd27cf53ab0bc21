namespace Kiln;

/// <summary>A ball that grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public float Radius { get; set; } = 0.5f;

    public override float DistanceTo(Vector3 point)
    {
        Vector3 scale = Vector3.Abs(Node.WorldScale);
        float radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return MathF.Max(Vector3.Distance(point, Node.ToWorldPoint(Center)) - radius, 0);
    }
}
