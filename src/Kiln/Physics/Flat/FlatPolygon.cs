namespace Kiln;

/// <summary>A flat collider with any outline that does not cross itself.</summary>
public sealed class FlatPolygon : FlatCollider
{
    /// <summary>The corners in order, either way round.</summary>
    [Authored]
    public Vector2[] Points { get; set; } = [];

    private protected override void AddOutline(List<Vector2> corners) => corners.AddRange(Points.AsSpan());
}
