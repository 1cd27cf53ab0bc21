namespace Marchlands;

/// <summary>
/// Tweens a number. It writes only while it runs, so it stops short of its end value, and starts from where it stopped.
/// </summary>
public sealed class RenderPropFloatTween : RenderPropertyBlockTween
{
    [Authored] public float DefaultFloat;
    [Authored] public float EndFloat;

    /// <summary>The value last written.</summary>
    public float NowFloat;

    public override void TickColor(float deltaTime)
    {
        base.TickColor(deltaTime);
        if (!InWork)
            return;
        NowFloat = Scalar.Lerp(DefaultFloat, EndFloat, lerpTime);
        mpb?.SetFloat(PropName, NowFloat);
    }

    public override void DoColor()
    {
        base.DoColor();
        mpb?.SetFloat(PropName, NowFloat);
    }
}
