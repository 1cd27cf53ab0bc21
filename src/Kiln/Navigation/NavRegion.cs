namespace Kiln;

/// <summary>
/// A rectangle of the ground that agents walk on, centred on its object in that object's x-z plane. Regions of area 0 are the
/// ground itself, which agents do not leave; without one the ground has no edge. Any other area lies on top of the ground and
/// keeps out the agents whose mask lacks it.
/// </summary>
public sealed class NavRegion : Component
{
    public const int Ground = 0;

    // Agents stop this far from an edge, so that rounding never puts them on the wrong side of it.
    private const float Margin = 0.001f;

    /// <summary>The number of its bit in <see cref="NavAgent.AreaMask"/>.</summary>
    [Authored]
    public int Area { get; set; }

    /// <summary>The extent along its object's x and z.</summary>
    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    private Vector2 Half => Size / 2f;

    internal bool Contains(Vector3 point) => Holds(ToPlane(point));

    /// <summary>The nearest point inside.</summary>
    internal Vector3 KeepIn(Vector3 point) =>
        FromPlane(Vector2.Clamp(ToPlane(point), new Vector2(Margin) - Half, Half - new Vector2(Margin)), point.Y);

    /// <summary>Where a step from outside ends when it slides along the edge instead of entering or crossing.</summary>
    internal Vector3 KeepOut(Vector3 from, Vector3 to)
    {
        Vector2 start = ToPlane(from), end = ToPlane(to), half = Half;
        for (int axis = 0; axis < 2; axis++)
        {
            float side = MathF.Sign(start[axis]);
            if (start[axis] * side < half[axis] || end[axis] * side >= half[axis] + Margin ||
                MathF.Abs(end[1 - axis]) > half[1 - axis])
                continue;
            end[axis] = side * (half[axis] + Margin);
            return FromPlane(end, to.Y);
        }

        return to;
    }

    protected override void Activated() => Engine.Service<NavCrowd>().Regions.Add(this);

    protected override void Deactivated() => Engine.Service<NavCrowd>().Regions.Remove(this);

    private bool Holds(Vector2 local) => MathF.Abs(local.X) <= Half.X && MathF.Abs(local.Y) <= Half.Y;

    private Vector2 ToPlane(Vector3 point)
    {
        Vector3 local = Quaternion.Conjugate(Node.Rotation).Rotate(point - Node.Position);
        return new Vector2(local.X, local.Z);
    }

    private Vector3 FromPlane(Vector2 local, float height) =>
        (Node.Position + Node.Rotation.Rotate(new Vector3(local.X, 0f, local.Y))) with { Y = height };
}
