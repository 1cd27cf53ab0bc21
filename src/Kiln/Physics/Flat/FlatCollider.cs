namespace Kiln;

/// <summary>
/// A shape in the world's x-y plane that <see cref="Picking"/> finds, and that a <see cref="FlatBody"/> meets, for as long as it
/// is enabled and active.
/// </summary>
public abstract partial class FlatCollider : Component
{
    /// <summary>The shape's middle, in its object's space.</summary>
    [Authored]
    public Vector2 Offset { get; set; }

    /// <summary>Marks a zone rather than an obstacle. Queries find both.</summary>
    [Authored]
    public bool IsTrigger { get; set; }

    /// <summary>The upright box around the shape, in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Vector2 middle = Node.ToWorldPoint(Offset.WithZ()).XY();
            (Vector2 min, Vector2 max) = WorldOutline() is [_, ..] outline ? Outlines.Extremes(outline) : (middle, middle);
            return Bounds.FromCorners(min.WithZ(Node.Position.Z), max.WithZ(Node.Position.Z));
        }
    }

    /// <summary>How far along a ray the shape begins: 0 when the origin is inside, infinity when the ray misses.</summary>
    internal float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        List<Vector2> outline = WorldOutline();
        float nearest = float.PositiveInfinity;
        for (int i = 0, previous = outline.Count - 1; i < outline.Count; previous = i++)
        {
            Vector2 start = outline[previous] - origin, edge = outline[i] - outline[previous];
            float slant = Vector2.Cross(direction, edge);
            if (slant != 0 && Vector2.Cross(start, direction) / slant is >= 0 and <= 1
                && Vector2.Cross(start, edge) / slant is >= 0 and float distance)
            {
                nearest = MathF.Min(nearest, distance);
            }
        }

        return Outlines.Contains(outline, origin) ? 0 : nearest;
    }

    /// <summary>Adds the shape's corners in order, around its middle.</summary>
    private protected abstract void AddOutline(List<Vector2> corners);

    protected override void Activated() => Engine.Service<ColliderRegistry>().Flat.Add(this);

    protected override void Deactivated() => Engine.Service<ColliderRegistry>().Flat.Remove(this);

    private List<Vector2> WorldOutline() => WorldOutline(Engine.Service<ColliderRegistry>().Corners);

    /// <summary>Fills a list with the shape's corners in the world.</summary>
    internal List<Vector2> WorldOutline(List<Vector2> corners)
    {
        corners.Clear();
        AddOutline(corners);
        for (int i = 0; i < corners.Count; i++)
        {
            corners[i] = Vector2.Transform(corners[i] + Offset, Node.LocalToWorld);
        }

        return corners;
    }
}
