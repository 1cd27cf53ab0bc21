namespace Marchlands;

/// <summary>The native panels: those that must work before the scripts run.</summary>
public enum UIName
{
    StartPanel = 0,
    MessageBoxPanel = 1,
    GameNoticePanel = 2,
}
