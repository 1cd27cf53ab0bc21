using Kiln.Lua;

namespace Marchlands;

/// <summary>Turns its object once a day, and drives the two colours and the alpha of its material by curves.</summary>
[Publish]
public sealed class DayNightCycle_2d : Component
{
    private const float FullTurn = 360;

    /// <summary>The object's x scale when the cycle started.</summary>
    public float initalScale;

    [Authored] private float m_duration = 5;

    // A channel without a curve reads 0.
    [Authored] public Curve? Up_RedChannel = Ramp();
    [Authored] public Curve? Up_GreenChannel = Ramp();
    [Authored] public Curve? Up_BlueChannel = Ramp();
    [Authored] public Curve? Down_RedChannel = Ramp();
    [Authored] public Curve? Down_GreenChannel = Ramp();
    [Authored] public Curve? Down_BlueChannel = Ramp();
    [Authored] public Curve? Time_Channel = Ramp();
    [Authored] public Curve? Alpha_Channel = Ramp();

    /// <summary>The seconds run so far.</summary>
    [Authored] public float LifeTime;

    /// <summary>The cycle runs only while this is set.</summary>
    public bool EditorOpen { get; set; }

    /// <summary>The seconds of one day.</summary>
    public float Duration
    {
        get => m_duration;
        set => m_duration = value;
    }

    public void SetDayNightData(DayNightData data)
    {
        Up_RedChannel = ToCurve(data.Up_redCurveData);
        Up_GreenChannel = ToCurve(data.Up_greenCurveData);
        Up_BlueChannel = ToCurve(data.Up_blueCurveData);
        Down_RedChannel = ToCurve(data.Down_redCurveData);
        Down_GreenChannel = ToCurve(data.Down_greenCurveData);
        Down_BlueChannel = ToCurve(data.Down_blueCurveData);
        Time_Channel = ToCurve(data.Time_CurveData);
        Alpha_Channel = ToCurve(data.alphaCurveData);
        m_duration = data.duration;
    }

    /// <summary>The time of day, from 0 to 1, after so many seconds.</summary>
    public float getCurrTime(float lifeTime) =>
        Read(Time_Channel, m_duration > 0 ? Scalar.Clamp01(Scalar.Wrap(lifeTime, m_duration) / m_duration) : 0);

    protected override void Started()
    {
        Log.Info($"{Screen.TargetFrameRate}   locked ");
        EditorOpen = true;
        initalScale = Node.LocalScale.X;
    }

    protected override void Tick()
    {
        if (!EditorOpen)
            return;

        float t = getCurrTime(LifeTime);
        Node.EulerAngles = Node.EulerAngles with { Z = t * FullTurn };

        // Once a renderer has a material of its own, that is also the one it shares.
        if (Node.Get<Renderer>()?.OwnMaterial is { } material)
        {
            material.SetFloat("_alpha", Read(Alpha_Channel, t));
            material.SetColor("_Color", new Color(Read(Up_RedChannel, t), Read(Up_GreenChannel, t), Read(Up_BlueChannel, t)));
            material.SetColor(
                "_Color2", new Color(Read(Down_RedChannel, t), Read(Down_GreenChannel, t), Read(Down_BlueChannel, t)));
        }

        LifeTime += Clock.Delta;
    }

    private static float Read(Curve? channel, float time) => Scalar.Clamp01(channel?.Evaluate(time) ?? 0);

    private static Curve Ramp() => new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    private static Curve? ToCurve(List<KeyframeData>? keys) => keys is { Count: > 0 }
        ? new Curve([.. keys.Select(key => new CurveKey(key.time, key.value, key.inTangent, key.outTangent))])
        : null;
}
