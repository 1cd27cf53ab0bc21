namespace Kiln;

/// <summary>Where a point or a ray in the x-y plane met a flat collider.</summary>
public readonly record struct FlatHit(FlatCollider Collider, Vector2 Point, float Distance)
{
    public SceneObject Node => Collider.Node;
}
