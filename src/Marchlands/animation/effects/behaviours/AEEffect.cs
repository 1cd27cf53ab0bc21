namespace Marchlands;

/// <summary>Tags an effect with its id, and scales its particles on demand.</summary>
public sealed class AEEffect : Component
{
    [Authored] public float particleScale = 1f;
    [Authored] public float transformScale = 1f;
    [Authored] public string[] m_bindPoints = [];
    [Authored] public string? effectId;

    // For each emitter as found at the start: its start size, length scale and velocity scale.
    private readonly List<Vector3> initialSizes = [];
    private float _particleScale = 1f;
    private float _transformScale = 1f;

    /// <summary>
    /// Applies the scale that has changed. A new <see cref="transformScale"/> also becomes the particles' scale.
    /// </summary>
    public void UpdateScale()
    {
        if (_particleScale == particleScale && _transformScale == transformScale)
            return;
        if (_transformScale != transformScale)
        {
            particleScale = _transformScale = transformScale;
            Node.LocalScale = new Vector3(transformScale);
        }

        _particleScale = particleScale;
        foreach ((ParticleEmitter emitter, Vector3 initial) in Node.GetAllInChildren<ParticleEmitter>().Zip(initialSizes))
        {
            Vector3 scaled = initial * _particleScale;
            (emitter.StartSize, emitter.LengthScale, emitter.VelocityScale) = (scaled.X, scaled.Y, scaled.Z);
        }
    }

    protected override void Started()
    {
        foreach (ParticleEmitter emitter in Node.GetAllInChildren<ParticleEmitter>())
            initialSizes.Add(new Vector3(emitter.StartSize, emitter.LengthScale, emitter.VelocityScale));
    }
}
