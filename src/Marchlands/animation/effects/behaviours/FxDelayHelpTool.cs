namespace Marchlands;

/// <summary>For authors: shifts the start of every particle system under its object.</summary>
public sealed class FxDelayHelpTool : Component
{
    [Authored]
    public float addDelay;

    public void ModificationDelay()
    {
        foreach (ParticleEmitter emitter in Node.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.StartDelay = MathF.Max(0f, emitter.StartDelay + addDelay);
    }
}
