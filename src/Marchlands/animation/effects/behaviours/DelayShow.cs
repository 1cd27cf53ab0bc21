namespace Marchlands;

/// <summary>Hides its object at the start and shows it after a delay.</summary>
public sealed class DelayShow : Component
{
    [Authored]
    public float delayTime = 1f;

    protected override void Started()
    {
        Node.Active = false;
        CallLater(DelayFunc, delayTime);
    }

    private void DelayFunc() => Node.Active = true;
}
