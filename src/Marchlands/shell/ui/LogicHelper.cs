namespace Marchlands;

public sealed class LogicHelper : Singleton<LogicHelper>
{
    /// <summary>Asks the scripts to show or hide the black curtain that covers a scene's loading.</summary>
    public void ShowUIBlackScreen(bool isShow, bool hide) => LuaMgr.Instance.VoidCallFunc("ShowUIBlackScreen", isShow, hide);
}
