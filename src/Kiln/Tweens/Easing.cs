namespace Kiln;

/// <summary>The standard easing equations.</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const float Overshoot = 1.70158f;

    /// <summary>Maps 0..1 to 0..1, exactly at both ends; back and elastic eases leave that range in between.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0f or >= 1f)
            return Scalar.Clamp01(t);
        int form = (ease - Ease.InSine) % FormsPerFamily;
        Ease family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - (In(family, 2f - (2f * t)) / 2f),
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
        Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * (((Overshoot + 1f) * t) - Overshoot),
        Ease.InBounce => 1f - Bounce(1f - t),
        _ => t,
    };

    // A fall and three ever lower hops, each a parabola about its own peak.
    private static float Bounce(float t)
    {
        t *= 2.75f;
        (float peak, float height) = t switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return ((t - peak) * (t - peak)) + height;
    }
}
