namespace Kiln;

/// <summary>A solid shape that <see cref="Picking"/> finds for as long as it is enabled and active.</summary>
public abstract class Collider : Component
{
    /// <summary>The shape's middle, in its object's space.</summary>
    [Authored]
    public Vector3 Center { get; set; }

    /// <summary>Marks a zone rather than an obstacle. Queries find both.</summary>
    [Authored]
    public bool IsTrigger { get; set; }

    /// <summary>How far a point of the world is from the shape; 0 inside it.</summary>
    public abstract float DistanceTo(Vector3 point);

    protected override void Activated() => Engine.Service<ColliderRegistry>().Solid.Add(this);

    protected override void Deactivated() => Engine.Service<ColliderRegistry>().Solid.Remove(this);
}
