/*
 * Blends two colours and scales the result by a rate with its own curve. The base class keeps the
 * clock and calls EndDo when a run is over; the overrides here add the colour writes, which go
 * through Write except at the start of a run.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>Tweens a colour, with a curve of its own for the brightness of red, green and blue.</summary>
[Publish]
public sealed class RenderPropColorTween : RenderPropertyBlockTween
{
    [Authored] public Color DefaultColor = Color.White;
    [Authored] public Color EndColor = Color.White;
    [Authored] public Curve ColorRateCurve = Straight;
    [Authored] public float DefaultRate = 1f;
    [Authored] public float EndRate = 1f;

    /// <summary>The colour last written.</summary>
    public Color color { get; private set; }

    public float rate { get; private set; }

    public override void TickColor(float deltaTime)
    {
        base.TickColor(deltaTime);
        // InWork is already false when a run has just ended without looping, so EndDo's colour
        // stays.
        if (InWork && duration > 0f)
            Write(lerpTime, Share);
    }

    public override void DoColor()
    {
        base.DoColor();
        mpb?.SetColor(PropName, DefaultColor);
    }

    public override void EndDo()
    {
        // Written before the base call, so the callback finds the final colour.
        Write(TweenCurve.Evaluate(1f), 1f);
        base.EndDo();
    }

    public override void Rest() => Write(TweenCurve.Evaluate(0f), 0f);

    /// <summary>
    /// With rates 1 and 3 and a straight rate curve, a share of 0.5 doubles the blended colour.
    /// </summary>
    private void Write(float blend, float share)
    {
        rate = Scalar.Lerp(DefaultRate, EndRate, ColorRateCurve.Evaluate(share));
        color = Color.Lerp(DefaultColor, EndColor, blend) * new Color(rate, rate, rate);
        mpb?.SetColor(PropName, color);
    }
}
