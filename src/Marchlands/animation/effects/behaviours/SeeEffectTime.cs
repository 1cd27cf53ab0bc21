namespace Marchlands;

/// <summary>For authors: counts the seconds that its effect has existed.</summary>
public sealed class SeeEffectTime : Component
{
    public float SecTime;

    protected override void Created() => SecTime = 0f;

    protected override void Tick() => SecTime += Clock.Delta;
}
