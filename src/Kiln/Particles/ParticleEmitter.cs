namespace Kiln;

/// <summary>A particle system: it gives off, moves and draws small pictures. A pair of numbers is a range to pick from.</summary>
public sealed partial class ParticleEmitter : Renderer, ISteppedComponent
{
    /// <summary>The seconds of one round of emission.</summary>
    [Authored] public float Duration { get; set; } = 1f;

    [Authored] public bool Loop { get; set; }

    /// <summary>Whether it plays anew whenever it begins to work.</summary>
    [Authored] public bool AutoPlay { get; set; } = true;

    /// <summary>Whether a looping emitter starts as if it had been running for a particle's lifetime.</summary>
    [Authored] public bool Prewarm { get; set; }

    [Authored] public float StartDelay { get; set; }

    /// <summary>How fast its time runs; 0 freezes it.</summary>
    [Authored] public float TimeScale { get; set; } = 1f;

    /// <summary>Particles a second.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>Particles given off at once at the start of each round.</summary>
    [Authored] public int Burst { get; set; }

    [Authored] public int MaxParticles { get; set; } = 1000;

    /// <summary>The radii of the ellipsoid in which particles are born; a radius of 0 flattens it.</summary>
    [Authored] public Vector3 Area { get; set; }

    /// <summary>The middle of <see cref="Area"/>.</summary>
    [Authored] public Vector3 Centre { get; set; }

    /// <summary>Whether they are born only on the rim of <see cref="Area"/>.</summary>
    [Authored] public bool OnRim { get; set; }

    /// <summary>Where they head. With zero, each heads straight away from the middle of the area.</summary>
    [Authored] public Vector3 Direction { get; set; }

    /// <summary>The degrees by which they may stray from <see cref="Direction"/>.</summary>
    [Authored] public float Spread { get; set; }

    [Authored] public Vector2 Speed { get; set; }

    /// <summary>Seconds.</summary>
    [Authored] public Vector2 Lifetime { get; set; } = Vector2.One;

    /// <summary>The width in units; the height follows from the sprite.</summary>
    [Authored] public float StartSize { get; set; } = 1f;

    /// <summary>The share by which the size may differ either way.</summary>
    [Authored] public float SizeVariance { get; set; }

    /// <summary>Degrees about z at birth.</summary>
    [Authored] public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    [Authored] public Vector2 Spin { get; set; }

    /// <summary>An acceleration along the emitter's own axes.</summary>
    [Authored] public Vector3 Gravity { get; set; }

    /// <summary>How quickly particles slow down, per second.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>Whether particles stay where they are when the emitter moves on.</summary>
    [Authored] public bool WorldSpace { get; set; }

    /// <summary>
    /// Whether the emitter's axes are the viewer's, however its object is turned: x right, y up, and z along a ground that is
    /// seen from 30 degrees above. Seen from behind, it is mirrored. Not for <see cref="WorldSpace"/>.
    /// </summary>
    [Authored] public bool Upright { get; set; }

    /// <summary>The degrees a second at which particles circle the emitter's y axis. Not for <see cref="WorldSpace"/>.</summary>
    [Authored] public float Swirl { get; set; }

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>What the colour turns into over a particle's life; null for no change.</summary>
    [Authored] public Color? EndColor { get; set; }

    /// <summary>A factor over a particle's age from 0 to 1.</summary>
    [Authored] public Curve? SizeOverLife { get; set; }

    /// <inheritdoc cref="SizeOverLife"/>
    [Authored] public Curve? AlphaOverLife { get; set; }

    /// <summary>The frames, which share a particle's life evenly. With none, the material's texture is drawn.</summary>
    [Authored] public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Whether each particle keeps one of the sprites, picked at random, instead.</summary>
    [Authored] public bool RandomSprite { get; set; }

    [Authored] public ParticleFacing Facing { get; set; }

    /// <summary>Whether particles are drawn unturned, whatever their rotation.</summary>
    [Authored] public bool IgnoresRotation { get; set; }

    /// <summary>Whether the farthest particle is drawn first, as a crowd needs, and not the oldest.</summary>
    [Authored] public bool SortsByDepth { get; set; }

    /// <summary>A stretched particle is this many times its width long...</summary>
    [Authored] public float LengthScale { get; set; } = 1f;

    /// <summary>...plus this many times its speed.</summary>
    [Authored] public float VelocityScale { get; set; }

    /// <summary>Multiplies every length.</summary>
    internal void Enlarge(float factor) =>
        (StartSize, Area, Centre, Speed, Gravity) =
            (StartSize * factor, Area * factor, Centre * factor, Speed * factor, Gravity * factor);
}
