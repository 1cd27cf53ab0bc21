namespace Marchlands;

/// <summary>A zone that kills the role: thorns and the like.</summary>
public sealed class SokobanDeadBox : SokobanZone
{
    protected override void OnRoleEntered() => GameEventMgr.Instance.TriggerEvent(GameEventType.SokobanTriggerDmg);
}
