namespace Marchlands;

/// <summary>A zone that starts an animation on or below its object.</summary>
public sealed class SokobanTriggerBox : SokobanZone
{
    [Authored] public string AniTriggerName = "";

    public ClipMachine? animator;

    protected override void Created() => animator = Node.GetInChildren<ClipMachine>(includeInactive: true);

    protected override void OnRoleEntered()
    {
        if (!string.IsNullOrEmpty(AniTriggerName) && animator.IsAlive() && animator.HasTrigger(AniTriggerName))
            animator.SetTrigger(AniTriggerName);
    }
}
