namespace Kiln;

/// <summary>Finds colliders by place. A layer mask has one bit for each layer of scene objects that is searched.</summary>
public static class Picking
{
    public const int AllLayers = -1;

    /// <summary>The nearest box that a ray enters, or null. Other shapes let rays pass.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.MaxValue, int layerMask = AllLayers)
    {
        ray = ray with { Direction = ray.Direction.Normalized() };
        RayHit? nearest = null;
        foreach (Collider collider in Engine.Service<ColliderRegistry>().Solid)
        {
            if (collider is BoxCollider box && IsIn(box, layerMask) && box.TryHit(ray, out float distance)
                && distance <= maxDistance)
            {
                nearest = new RayHit(box, ray.At(distance), distance);
                maxDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>Every solid collider that touches a ball.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers) =>
        [.. Engine.Service<ColliderRegistry>().Solid
            .Where(solid => IsIn(solid, layerMask) && solid.DistanceTo(center) <= radius)];

    /// <summary>
    /// The flat collider at a point, or null. Of several it is the one of least z, and then the one drawn on top.
    /// </summary>
    public static FlatHit? FlatPoint(Vector2 point, int layerMask = AllLayers) => FlatRaycast(point, Vector2.Zero, 0, layerMask);

    /// <summary>The first flat collider along a ray, or null. With no direction it is <see cref="FlatPoint"/>.</summary>
    public static FlatHit? FlatRaycast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask = AllLayers)
    {
        direction = direction.Normalized();
        FlatHit? first = null;
        foreach (FlatCollider collider in Engine.Service<ColliderRegistry>().Flat)
        {
            float distance = IsIn(collider, layerMask) ? collider.DistanceAlong(origin, direction) : float.PositiveInfinity;
            if (float.IsFinite(distance) && distance <= maxDistance
                && (first is not { } held || distance < held.Distance || Rank(collider).CompareTo(Rank(held.Collider)) > 0))
            {
                first = new FlatHit(collider, origin + direction * distance, distance);
                maxDistance = distance;
            }
        }

        return first;
    }

    private static bool IsIn(Component collider, int layerMask) => (layerMask & (1 << collider.Node.Layer)) != 0;

    private static (float Nearness, int Layer, int Order) Rank(FlatCollider collider)
    {
        Renderer? renderer = collider.Node.GetInChildren<Renderer>();
        return (-collider.Node.Position.Z, renderer?.SortingRank ?? 0, renderer?.SortingOrder ?? 0);
    }
}
