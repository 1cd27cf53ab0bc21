/*
 * Turns one collider's world outline into solver fixtures and keeps them usable while the collider
 * merely moves. The constructor picks the body, reads the corners relative to `Origin`, then
 * builds circles or convex polygons from them. `TryFollow` reads the outline again and compares it
 * with those stored corners; once it answers false, the shape no longer matches and `Remove` takes
 * its fixtures out of the solver.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Kiln;

/// <summary>
/// What the solver holds for one collider that is an obstacle: fixtures on its body, or on a fixed one of its own.
/// </summary>
internal sealed class SolidShape
{
    private const float SameCorner = 1e-3f;
    private const float ThinnestSide = 0.005f;

    // A capsule's middle is a little narrower than its ends, so that its corners catch on nothing.
    private const float WaistShare = 0.92f;

    private readonly FlatCollider _collider;
    private readonly FlatBody? _owner;
    private readonly Body _body;
    private readonly float _friction;
    private readonly List<Vector2> _corners = [];
    private readonly List<Fixture> _fixtures = [];

    public SolidShape(FlatCollider collider, World world)
    {
        _collider = collider;
        _owner = collider.Body;
        _friction = collider.Friction;
        _body = _owner?.Solved ?? world.CreateBody(Origin.ToSolver());
        ReadCorners(_corners);
        foreach (Shape shape in Shapes())
        {
            Fixture fixture = _body.CreateFixture(shape);
            (fixture.Tag, fixture.Friction) = (collider, _friction);
            _fixtures.Add(fixture);
        }
    }

    /// <summary>The last step in which the collider was there.</summary>
    public long LastSeen { get; set; }

    private Vector2 Origin => (_owner?.Node ?? _collider.Node).Position.XY();

    /// <summary>Follows a collider that has only moved. False when it has changed otherwise and needs a new shape.</summary>
    public bool TryFollow()
    {
        // A null `World` means that the body has left the simulation, and its fixtures with it.
        if (_collider.Body != _owner || _body.World == null || _collider.Friction != _friction)
            return false;

        // The registry's shared list serves as scratch space here, so `_corners` keeps the outline
        // from which the fixtures were built.
        List<Vector2> corners = ReadCorners(Engine.Service<ColliderRegistry>().Corners);
        if (corners.Count != _corners.Count)
            return false;
        for (int i = 0; i < corners.Count; i++)
        {
            if (Vector2.Distance(corners[i], _corners[i]) > SameCorner)
                return false;
        }

        // An owner's body is not moved from here; only a body created by this shape is.
        if (_owner == null)
            _body.MoveTo(Origin);
        return true;
    }

    /// <summary>
    /// A body of its own goes entirely; an owner's body stays and loses only these fixtures.
    /// </summary>
    public void Remove()
    {
        if (_owner == null)
            _body.World.Remove(_body);
        else if (_body.World != null)
            _fixtures.ForEach(_body.Remove);
    }

    /// <summary>
    /// Only the position is subtracted, so turning or scaling changes the corners, while a plain
    /// move does not.
    /// </summary>
    private List<Vector2> ReadCorners(List<Vector2> corners)
    {
        Vector2 origin = Origin;
        _collider.WorldOutline(corners);
        for (int i = 0; i < corners.Count; i++)
            corners[i] -= origin;
        return corners;
    }

    private IEnumerable<Shape> Shapes()
    {
        if (_corners.Count < 3)
            return [];

        (Vector2 min, Vector2 max) = Outlines.Extremes(_corners);
        Vector2 half = (max - min) / 2;
        // A shape under 0.01 units across gets no fixtures, but its corners are still compared.
        if (MathF.Min(half.X, half.Y) < ThinnestSide)
            return [];
        if (_collider is FlatCapsule)
            return Capsule(min + half, half);

        // Triangulation needs counter-clockwise corners, which a mirroring scale or the authored
        // order may reverse. A box is already convex, so it skips the partition.
        var outline = new Vertices(_corners.Select(SolverSpace.ToSolver));
        outline.ForceCounterClockWise();
        List<Vertices> pieces =
            _collider is FlatBox ? [outline] : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit);
        return pieces.Select(piece => new PolygonShape(piece, 1));
    }

    private static IEnumerable<Shape> Capsule(Vector2 middle, Vector2 half)
    {
        // Half sizes of 0.25 by 0.5 give radius 0.25, reach (0, 0.25) and a waist 0.23 by 0.25.
        // With almost no reach, one circle is enough.
        float radius = MathF.Min(half.X, half.Y);
        Vector2 reach = half - new Vector2(radius);
        yield return new CircleShape(radius, 1) { Position = (middle - reach).ToSolver() };
        if (reach.Length() < ThinnestSide)
            yield break;

        yield return new CircleShape(radius, 1) { Position = (middle + reach).ToSolver() };
        Vector2 waist = reach.Y > 0 ? new Vector2(radius * WaistShare, reach.Y) : new Vector2(reach.X, radius * WaistShare);
        yield return new PolygonShape(PolygonTools.CreateRectangle(waist.X, waist.Y, middle.ToSolver(), 0), 1);
    }
}
