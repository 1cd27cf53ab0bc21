namespace Kiln;

/// <summary>The colliders that are enabled and active, in the order in which they became so.</summary>
internal sealed class ColliderRegistry : EngineService
{
    public List<Collider> Solid { get; } = [];

    public List<FlatCollider> Flat { get; } = [];

    /// <summary>Room for the outline of the one flat collider that is being tested.</summary>
    public List<Vector2> Corners { get; } = [];

    /// <summary>Room for the outline that it is tested against.</summary>
    public List<Vector2> OtherCorners { get; } = [];
}
