/*
 * Runs the dungeon stage around script calls: InitScene calls DungeonMgr_Init before it reports
 * the scene's resources as done, LoadResDone takes the black screen away, and OnDispose calls
 * DungeonMgr_Clear.
 */
namespace Marchlands;

/// <summary>Keeps the dungeon's scene, whose content and rules are the scripts'.</summary>
public sealed class DungeoStage : DontDestroyStage
{
    public DungeoStage() => StageType = GameStageType.Dungeno;

    protected override string GetScenePath() => "Prefab/Stage/dungeonScene";

    protected override void InitScene()
    {
        LuaMgr.Instance.CallFunc("DungeonMgr_Init");
        LoadSceneResDone();
    }

    protected override void LoadResDone() => LogicHelper.Instance.ShowUIBlackScreen(false, false);

    protected override void OnDispose() => LuaMgr.Instance.CallFunc("DungeonMgr_Clear");
}
