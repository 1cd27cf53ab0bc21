using Kiln.Lua;

namespace Marchlands;

/// <summary>
/// The clock of a tween that changes one material property of one renderer, so that objects that share a material can
/// flash or fade apart. Callers pick among a model's tweens by name.
/// </summary>
[Publish]
public class RenderPropertyBlockTween : Component
{
    [Authored] public string TweenName = RpbTweenName.cHurt;
    [Authored] public string PropName = Shader.MainColor;
    [Authored] public float duration;
    [Authored] public bool loop;

    /// <summary>Whether a renderer is looked for below the object when it has none itself.</summary>
    [Authored] public bool FindChildRender;

    /// <summary>From the share of the duration to the share of the change.</summary>
    [Authored] public Curve TweenCurve = Straight;

    protected static readonly Curve Straight = Curve.Linear(Vector2.Zero, Vector2.One);

    protected float passTime;
    protected float lerpTime;

    private Renderer? render;
    private Action? callBack;

    public bool InWork { get; private set; }

    /// <summary>The renderer's own values; null without a renderer.</summary>
    protected ShaderValues? mpb => render?.Overrides;

    /// <summary>The share of the run that has passed; above 1 in the step that ends it.</summary>
    protected float Share => duration > 0f ? passTime / duration : 1f;

    public virtual void Init() => render = FindChildRender ? Node.GetInChildren<Renderer>() : Node.Get<Renderer>();

    public virtual void TickColor(float deltaTime)
    {
        if (!InWork)
            return;
        passTime += deltaTime;
        lerpTime = TweenCurve.Evaluate(Share);
        if (passTime <= duration)
            return;
        InWork = loop;
        EndDo();
        passTime = 0f;
    }

    /// <summary>Starts a run. A callback given to an earlier run stays.</summary>
    public virtual void DoColor() => (InWork, passTime) = (true, 0f);

    /// <summary>Starts a run, with a callback for the end of this and every later one.</summary>
    public virtual void DoColor(Action? callback)
    {
        callBack = callback;
        DoColor();
    }

    public virtual void EndDo() => callBack?.Invoke();

    /// <summary>Puts the look back to that of the start.</summary>
    public virtual void Rest()
    {
    }

    /// <summary>Stops at once; the look stays as it is.</summary>
    public void StopColor() => InWork = false;

    protected override void Created() => Init();

    protected override void Tick() => TickColor(Clock.Delta);
}
