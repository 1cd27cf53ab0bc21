/*
 * Turns the role's first touch into one opening: it plays a sound, swaps the look and raises the
 * event that SokobanMgr counts towards the win. Rest closes the box for another play.
 */
namespace Marchlands;

/// <summary>A box that opens when the role touches it.</summary>
public sealed class SokobanGiftBox : SokobanZone
{
    public enum GiftState
    {
        WaitOpen = 0,
        Open = 1,
    }

    [Authored] public GiftState CurState;

    /// <summary>The closed look.</summary>
    [Authored] public SceneObject? WaitNode;

    /// <summary>The open look.</summary>
    [Authored] public SceneObject? OpenNode;

    public void SetState(GiftState state)
    {
        CurState = state;
        // Both looks are hidden first, so only the one for the new state remains, whatever was
        // visible before.
        Show(WaitNode, false);
        Show(OpenNode, false);
        Show(state == GiftState.WaitOpen ? WaitNode : OpenNode, true);
    }

    public void Rest() => SetState(GiftState.WaitOpen);

    protected override void Created() => Rest();

    protected override void OnRoleEntered()
    {
        // Without this check a second touch would be counted as another box.
        if (CurState != GiftState.WaitOpen)
            return;

        GameLuaCaller.PlaySound(AudioDefine.SokobanOpenBox);
        SetState(GiftState.Open);
        GameEventMgr.Instance.TriggerEvent(GameEventType.SokobanTriggerBox);
    }

    private static void Show(SceneObject? look, bool shown)
    {
        if (look.IsAlive())
            look.Active = shown;
    }
}
