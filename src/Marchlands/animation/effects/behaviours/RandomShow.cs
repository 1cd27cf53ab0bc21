namespace Marchlands;

/// <summary>Shows its object after up to 9 seconds, and restarts it every 20 to 39 seconds from then on.</summary>
public sealed class RandomShow : Component
{
    protected override void Started()
    {
        Node.Active = false;
        CallLater(Show, Rng.Range(0, 10));
    }

    private void Show()
    {
        Node.Active = false;
        Node.Active = true;
        CallLater(Show, Rng.Range(20, 40));
    }
}
