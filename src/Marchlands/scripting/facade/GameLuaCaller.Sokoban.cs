/*
 * Steers the Sokoban mini-game for scripts. EnterSokobanStage only stores the level on the stage
 * object, so it belongs before the stage change; restart, movement and jump are ignored until
 * SokobanMgr exists.
 */
namespace Marchlands;

public sealed partial class GameLuaCaller
{
    /// <summary>Chooses the mini-game's level. The scripts then change to its stage themselves.</summary>
    public static void EnterSokobanStage(string scenePrefab, int id)
    {
        if (GameStageMachine.Instance.GetStage(GameStageType.Sokoban) is SokobanStage stage)
            stage.sceneVo = new SokobanSceneVo(id, scenePrefab);
    }

    public static void RestSokobanStage()
    {
        if (SokobanMgr.Exists)
            SokobanMgr.Instance.Rest();
    }

    public static void SokobanMovement(float x, float y)
    {
        if (SokobanMgr.Exists)
            SokobanMgr.Instance.SetRoleMovement(x, y);
    }

    public static void SokobanJump()
    {
        if (SokobanMgr.Exists)
            SokobanMgr.Instance.Jump();
    }
}
