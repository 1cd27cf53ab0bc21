namespace Marchlands;

/// <summary>The stage of the start panel and the login screen.</summary>
public sealed class StartStage : GameStageBase
{
    public StartStage() => StageType = GameStageType.Start;

    public override void Begin()
    {
        base.Begin();
        ShowInitCamera();
    }

    public override void End()
    {
        base.End();
        OnLeave();
    }

    internal static void ShowInitCamera()
    {
        if (GameMain.Instance?.GoInitCamera is { } camera && camera.IsAlive())
            camera.Active = true;
    }
}
