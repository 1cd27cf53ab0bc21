namespace Marchlands;

/// <summary>Moves its object once from one point to another, straight or in a bend.</summary>
public sealed class CustomEffectMove : Component
{
    [Authored] public bool AutoStart;
    [Authored] public bool Export;
    [Authored] public bool LocalPos;

    /// <summary>Becomes a loop count of 1 or 0, and both play once.</summary>
    [Authored] public bool Loop;
    [Authored] public float Delay;
    [Authored] public float Duration = 1f;

    /// <summary>How far along x the middle of the way is bent.</summary>
    [Authored] public float CurveOffset;
    [Authored] public Ease TimeEase = Ease.Linear;
    [Authored] public Vector3 StartPos;
    [Authored] public Vector3 EndPos;

    public void StartMove(Vector3 from, Vector3 to)
    {
        if (!Node.IsAlive())
            return;
        (StartPos, EndPos) = (from, to);
        if (LocalPos)
            Node.LocalPosition = from;
        else
            Node.Position = from;

        Vector3 middle = (Node.Position + to) / 2f;
        Tween move = CurveOffset != 0f
            ? Node.TweenPath([new Vector3(middle.X + CurveOffset, middle.Y, 0f), to], Duration, PathShape.CatmullRom, LocalPos)
            : LocalPos ? Node.TweenLocalPosition(to, Duration) : Node.TweenPosition(to, Duration);
        move.SetDelay(Delay).SetEase(TimeEase).SetLoops(Loop ? 1 : 0);
    }

    protected override void Activated()
    {
        if (AutoStart)
            StartMove(StartPos, EndPos);
    }
}
