namespace Kiln;

/// <summary>A shape in the world's x-y plane that <see cref="Picking"/> finds for as long as it is enabled and active.</summary>
public abstract class FlatCollider : Component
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
            Vector2 min = Node.ToWorldPoint(Offset.WithZ()).XY(), max = min;
            List<Vector2> outline = WorldOutline();
            for (int i = 0; i < outline.Count; i++)
            {
                (min, max) = i == 0 ? (outline[0], outline[0]) : (Vector2.Min(min, outline[i]), Vector2.Max(max, outline[i]));
            }

            return Bounds.FromCorners(min.WithZ(Node.Position.Z), max.WithZ(Node.Position.Z));
        }
    }

    /// <summary>How far along a ray the shape begins: 0 when the origin is inside, infinity when the ray misses.</summary>
    internal float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        List<Vector2> outline = WorldOutline();
        bool inside = false;
        float nearest = float.PositiveInfinity;
        for (int i = 0, previous = outline.Count - 1; i < outline.Count; previous = i++)
        {
            Vector2 start = outline[previous] - origin, edge = outline[i] - outline[previous];
            bool straddles = outline[previous].Y > origin.Y != outline[i].Y > origin.Y;
            inside ^= straddles && start.X - start.Y * edge.X / edge.Y > 0;
            float slant = Vector2.Cross(direction, edge);
            if (slant != 0 && Vector2.Cross(start, direction) / slant is >= 0 and <= 1
                && Vector2.Cross(start, edge) / slant is >= 0 and float distance)
            {
                nearest = MathF.Min(nearest, distance);
            }
        }

        return inside ? 0 : nearest;
    }

    /// <summary>Adds the shape's corners in order, around its middle.</summary>
    private protected abstract void AddOutline(List<Vector2> corners);

    protected override void Activated() => Engine.Service<ColliderRegistry>().Flat.Add(this);

    protected override void Deactivated() => Engine.Service<ColliderRegistry>().Flat.Remove(this);

    private List<Vector2> WorldOutline()
    {
        List<Vector2> corners = Engine.Service<ColliderRegistry>().Corners;
        corners.Clear();
        AddOutline(corners);
        for (int i = 0; i < corners.Count; i++)
        {
            corners[i] = Vector2.Transform(corners[i] + Offset, Node.LocalToWorld);
        }

        return corners;
    }
}
