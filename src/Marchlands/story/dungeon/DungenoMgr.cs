using Kiln.Ui;

namespace Marchlands;

/// <summary>Keeps the dungeon's camera from following touches on the UI, and reports taps to the scripts.</summary>
public sealed class DungenoMgr : Component
{
    public TouchCamera? touchCameral;

    /// <summary>What the camera's tap message is meant to name.</summary>
    public void OnClick(FlatHit hit) => LuaMgr.Instance.VoidCallFunc("DungeonMgr_OnClick", hit.Node.Name);

    protected override void Started() => touchCameral = Scenes.Find("DungenoCamera")?.Get<TouchCamera>();

    protected override void Tick()
    {
        var ui = UiRoot.Current;
        if (ui.Touchable && touchCameral.IsAlive() && (InputUtil.IsTouchDown() || Input.Touches.Length > 1))
            touchCameral.TouchOverUi = ui.IsTouchOnUi;
    }
}
