/*
 * Turns the live particles into quads and works out the bounds that enclose them. Draw picks the
 * plane in which pictures lie, a matrix from particle space to the world and, if asked, a
 * back-to-front order, then gives each particle its frame, size, axes and colour. An upright
 * emitter takes positions and pictures from the same plane, so it mirrors as a whole. Bounds are
 * measured only when read while _boundsAreStale is set, so whatever changes _particles must set
 * it.
 */
namespace Kiln;

public sealed partial class ParticleEmitter
{
    // A frame that begins exactly at a particle's age must not be lost to rounding.
    private const float FrameSlack = 1e-3f;

    // Room around the particles for their growth over life and for pivots off the middle.
    private const float ReachPerSize = 2f;

    // An upright emitter's ground is foreshortened as the 2:1 diamonds of a map are.
    private const float GroundRise = 0.5f;

    private Bounds _centres;
    private float _reach;
    private bool _boundsAreStale;
    private int[] _order = [];
    private float[] _nearness = [];

    public override Bounds Bounds
    {
        get
        {
            if (_boundsAreStale)
                Measure();
            // Measure leaves inside-out corners when there are no particles, so this must answer
            // before _centres is used.
            if (_particles.Count == 0)
                return new Bounds(Node.Position, Vector3.Zero);
            // The viewer, and with it the upright axes, is unknown here, so a cube allows for any
            // direction.
            if (IsUpright)
                return new Bounds(Node.Position, new Vector3(2f * (UprightReach + _reach) * SizeScale));
            Bounds centres = WorldSpace ? _centres : _centres.Transform(Node.LocalToWorld);
            return centres with { Size = centres.Size + new Vector3(2f * _reach * SizeScale) };
        }
    }

    private bool IsUpright => Upright && !WorldSpace;

    /// <summary>
    /// An upper limit on how far a centre lies from the object, with z counting half as in
    /// UprightToWorld. Centres around (1, 0, 0) with a size of (2, 2, 2) give 2 + 1 + 0.5 = 3.5.
    /// </summary>
    private float UprightReach =>
        Vector3.Dot(Vector3.Abs(_centres.Center) + (_centres.Size / 2f), new Vector3(1f, 1f, GroundRise));

    // Parents are often flattened along z, so only x says how large things are.
    private float SizeScale => Node.LocalToWorld.X.AsVector3().Length();

    /// <summary>The index into <see cref="Sprites"/> that a particle shows.</summary>
    public int FrameOf(in Particle particle) =>
        Math.Min((int)(((RandomSprite ? particle.Pick : particle.Age) * Sprites.Count) + FrameSlack), Sprites.Count - 1);

    // Hot path.
    protected override void Draw(DrawList list, in DrawView view)
    {
        if (_particles.Count == 0)
            return;
        DrawView plane = PlaneOf(view);
        float scale = SizeScale;
        Matrix4x4 toWorld = WorldSpace ? Matrix4x4.Identity : Upright ? UprightToWorld(plane, scale) : Node.LocalToWorld;
        Texture? texture = Sprites.Count > 0 ? Sprites[0].Texture : null;
        Color tint = UseMaterial(list, texture);
        ReadOnlySpan<Particle> particles = Particles;
        ReadOnlySpan<int> order = SortsByDepth ? FarthestFirst(toWorld, view.Forward) : [];
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle particle = ref particles[order.IsEmpty ? i : order[i]];
            // With four sprites, an age of 0.25 gives frame 1, and an age of 1 is held at frame 3.
            // For an empty list FrameOf would return -1, hence the test.
            Sprite? sprite = Sprites.Count > 0 ? Sprites[FrameOf(particle)] : null;
            if (sprite?.Texture != texture)
                tint = UseMaterial(list, texture = sprite?.Texture);

            float age = particle.Age;
            Vector2 size = particle.Size.XY() * scale * (SizeOverLife?.Evaluate(age) ?? 1f);
            Matrix4x4 place = Axes(particle, plane, toWorld, size);
            place.Translation = Vector3.Transform(particle.Position, toWorld);
            Color color = EndColor is { } end ? Color.Lerp(particle.Color, end, age) : particle.Color;
            color.A *= AlphaOverLife?.Evaluate(age) ?? 1f;
            Vector2 pivot = sprite?.Pivot ?? new Vector2(0.5f);
            list.AddQuad(new Rect(-pivot.X, -pivot.Y, 1f, 1f), sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f), color * tint, place);
        }
    }

    private static Vector3 InPlane(Vector3 v, in DrawView plane) =>
        (plane.Right * v.X) + (plane.Up * v.Y) + (plane.Forward * v.Z);

    private ReadOnlySpan<int> FarthestFirst(in Matrix4x4 toWorld, Vector3 forward)
    {
        ReadOnlySpan<Particle> particles = Particles;
        if (_order.Length < particles.Length)
            (_order, _nearness) = (new int[_particles.Capacity], new float[_particles.Capacity]);
        for (int i = 0; i < particles.Length; i++)
            (_order[i], _nearness[i]) = (i, -Vector3.Dot(Vector3.Transform(particles[i].Position, toWorld), forward));
        // Depths of 2 and 5 are stored as -2 and -5, so ascending order puts the one at 5 first.
        // The sort is not stable: particles at equal depth may swap places.
        Array.Sort(_nearness, _order, 0, particles.Length);
        return _order.AsSpan(0, particles.Length);
    }

    private DrawView PlaneOf(in DrawView view)
    {
        const float Behind = -0.5f;
        if (Facing == ParticleFacing.Local)
            return new DrawView(default, Node.Right, Node.Up, Node.Forward);
        // Past 120 degrees between the two forwards the emitter counts as seen from behind, and
        // only right is flipped.
        return IsUpright && Vector3.Dot(Node.Forward, view.Forward) < Behind ? view with { Right = -view.Right } : view;
    }

    /// <summary>
    /// The z row repeats up at half length, so at scale 1 a particle at (0, 0, 2) appears 1 unit
    /// above the object.
    /// </summary>
    private Matrix4x4 UprightToWorld(in DrawView plane, float scale) => Matrix4x4.Identity with
    {
        X = new Vector4(plane.Right * scale, 0f),
        Y = new Vector4(plane.Up * scale, 0f),
        Z = new Vector4(plane.Up * scale * GroundRise, 0f),
        Translation = Node.Position,
    };

    private Matrix4x4 Axes(in Particle particle, in DrawView plane, in Matrix4x4 toWorld, Vector2 size)
    {
        Vector3 x = Vector3.UnitX, y = Vector3.UnitY;
        if (Facing is ParticleFacing.Stretched or ParticleFacing.Travel)
        {
            // _travel is the distance of the last move and not a speed, so VelocityScale weighs
            // differently in the two facings.
            Vector3 velocity = Facing == ParticleFacing.Travel ? _travel : Vector3.TransformNormal(particle.Velocity, toWorld);
            var onScreen = new Vector3(Vector3.Dot(velocity, plane.Right), Vector3.Dot(velocity, plane.Up), 0f);
            x = onScreen.Normalized() is var along && along != Vector3.Zero ? along : x;
            y = new Vector3(-x.Y, x.X, 0f);
            // A width of 0.5, LengthScale 2, 3 units a second across the view and VelocityScale
            // 0.1 make 1 + 0.3 = 1.3. Motion towards the viewer adds nothing.
            size.X = (size.X * LengthScale) + (onScreen.Length() * VelocityScale);
        }
        else if (!IgnoresRotation && particle.Rotation != Vector3.Zero)
        {
            Quaternion turn = Rotations.FromEuler(particle.Rotation);
            (x, y) = (turn.Rotate(x), turn.Rotate(y));
        }

        return Matrix4x4.Identity with
        {
            X = new Vector4(InPlane(x, plane) * size.X, 0f),
            Y = new Vector4(InPlane(y, plane) * size.Y, 0f)
        };
    }

    private void Measure()
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue), largest = default;
        foreach (ref readonly Particle particle in Particles)
        {
            (min, max) = (Vector3.MinNative(min, particle.Position), Vector3.MaxNative(max, particle.Position));
            largest = Vector3.MaxNative(largest, Vector3.Abs(particle.Size));
        }

        _centres = Bounds.FromCorners(min, max);
        // A particle of 0.5 by 1 with a LengthScale of 3 gives max(1.5, 1) * 2 = 3.
        _reach = MathF.Max(largest.X * MathF.Max(LengthScale, 1f), largest.Y) * ReachPerSize;
        _boundsAreStale = false;
    }
}
