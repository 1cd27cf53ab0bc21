namespace Kiln;

/// <summary>One particle of a <see cref="ParticleEmitter"/>.</summary>
public struct Particle
{
    /// <summary>In the emitter's space, or in the world if the emitter says so.</summary>
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Euler degrees, from the way that the emitter faces its particles.</summary>
    public Vector3 Rotation;

    /// <summary>Degrees a second about z.</summary>
    public float Spin;

    /// <summary>Units; a negative x mirrors the picture.</summary>
    public Vector3 Size;
    public Color Color;
    public float StartLifetime;
    public float RemainingLifetime;

    /// <summary>From 0 to 1; picks the sprite where the emitter picks at random.</summary>
    public float Pick;

    /// <summary>From 0 at its birth to 1 at its end.</summary>
    public readonly float Age => StartLifetime > 0f ? Scalar.Clamp01(1f - (RemainingLifetime / StartLifetime)) : 0f;
}
