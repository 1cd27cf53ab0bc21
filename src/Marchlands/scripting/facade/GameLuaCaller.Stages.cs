/*
 * Exposes GameStageMachine to scripts: two kinds of request, to change stage or go back, and
 * queries for its current, last, attempted and back stages. BackStage and BackScene do the same
 * thing.
 */
namespace Marchlands;

public sealed partial class GameLuaCaller
{
    public static void ChangeStage(GameStageType stageType) => GameStageMachine.Instance.ChangeStage(stageType);

    public static void BackStage() => GameStageMachine.Instance.Back();

    public static void BackScene() => BackStage();

    public static GameStageType GetStageType() => GameStageMachine.Instance.GetCurStageType;

    public static GameStageType GetLastStageType() => GameStageMachine.Instance.LastStageType;

    public static GameStageType GetTryChangeStage() => GameStageMachine.Instance.TryChangeStage;

    public static GameStageType GetBackStageType() => GameStageMachine.Instance.BackStageType;
}
