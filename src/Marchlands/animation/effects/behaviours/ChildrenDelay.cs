namespace Marchlands;

/// <summary>Hides its object's children for a while each time it is enabled.</summary>
public sealed class ChildrenDelay : Component
{
    [Authored]
    public float delayTime = 1f;

    protected override void Activated() => StartRoutine(HideForAWhile());

    private IEnumerator<Wait> HideForAWhile()
    {
        ShowChildren(false);
        yield return Wait.Seconds(delayTime);
        ShowChildren(true);
    }

    private void ShowChildren(bool shown)
    {
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Active = shown;
    }
}
