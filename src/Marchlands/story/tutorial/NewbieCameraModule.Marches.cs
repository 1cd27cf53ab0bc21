using Kiln.Ui;

namespace Marchlands;

public sealed partial class NewbieCameraModule
{
    private const float WalkInterval = 0.02f;
    private const int BattleParts = 4;

    // Marches go from "RunStart" to "RunEnd". With any other move type they go on from there to "RunFinish".
    private const int MoveFirstLeg = 1;

    // The marches look like an enemy's attack that heads down and to the left.
    private const int AttackBehaviour = 3;
    private const int EnemyLineType = 3;

    public readonly Dictionary<long, WorldObjectMarchNewbie> MapMarchs = [];

    private List<NewbieRunData>? _walkList;
    private NewbieMarchGround? _ground;

    /// <summary>The parameter is "moveType,moveSeconds,unused,stepSeconds".</summary>
    public void StartBattle(string? param)
    {
        if (param?.Split(',') is { Length: >= BattleParts } parts)
            Map.LoadSceneMap(() => LoadMapSceneDone(parts));
    }

    /// <summary>Shows the marches for a while, and then ends the tutorial's step behind the curtain.</summary>
    public void LoadMapSceneDone(string[] parts)
    {
        if (parts.Length < BattleParts)
        {
            Log.Warn($"The tutorial's marches take {BattleParts} parameters: {string.Join(',', parts)}");
            return;
        }

        BattleLua.PlayBlackCurtain(false);
        MapCamera.OrNull()?.Node.Active = true;
        InitPos(StoryText.ToInt(parts[0]), StoryText.ToInt(parts[1]));
        UiTimers.Add(WalkInterval, UiTimers.Forever, OnUpdateWalk);
        UiTimers.Add(StoryText.ToFloat(parts[3]), 1, OnMarchesOver);
    }

    /// <summary>Starts a march for each child of "RunStart". One that has nowhere to go is left out.</summary>
    public void InitPos(int moveType, int seconds)
    {
        _walkList = [];
        if (Scenes.Find(MapPath + "RunStart") is not { } starts)
            return;

        if (MapDefine.RunSkin.GetValueOrDefault(AttackBehaviour) is not { Count: > EnemyLineType } skins)
        {
            Log.Warn("The tutorial's marches have no skin.");
            return;
        }

        int frameId = MapUtil.GetFrameId(skins[EnemyLineType], ActionDirEnum.LeftDown);
        var (halts, finish) = (Scenes.Find(MapPath + "RunEnd"), Scenes.Find(MapPath + "RunFinish"));
        for (int i = 0; i < starts.Children.Count; i++)
        {
            var halt = halts?.Children.ElementAtOrDefault(i);
            var (from, to) = moveType == MoveFirstLeg
                ? (starts.Children[i], halt ?? finish) : (halt ?? starts.Children[i], finish);
            if (to is null)
                continue;

            var run = CreateWalkLineData(from.Position.AsVector2(), to.Position.AsVector2(), frameId, seconds, i);
            _walkList.Add(run);
            AddWorldMarch(run);
        }
    }

    public NewbieRunData CreateWalkLineData(Vector2 start, Vector2 end, int frameId, int seconds, long id)
    {
        long now = TimeUtil.Instance.GetTime();
        return new NewbieRunData
        {
            StartPos = new Vector3(start, 0f),
            EndPos = new Vector3(end, 0f),
            FrameId = frameId,
            RunColor = MapDefine.LineColorEnemy,
            StartSec = now,
            EndSec = now + (seconds * 1000L),
            WalkOnlyId = id,
        };
    }

    public void AddWorldMarch(NewbieRunData run)
    {
        if (!MapMarchs.TryGetValue(run.WalkOnlyId, out var march))
        {
            _ground ??= new NewbieMarchGround();
            MapMarchs[run.WalkOnlyId] = march = WorldObjectMarchNewbie.Pool.GetItem(run);
            march.GoPoolBuffer = _ground.Buffer;
            march.InstanceGObj();

            // It has been turned to the world map's camera, and this one looks straight on.
            march.ObjTrans?.Rotation = Quaternion.Identity;
        }
        else if (march.NewbieRun is not null)
        {
            march.SetData(run);
        }
        else
        {
            Log.Warn($"添加行军线，重复编号:{run.WalkOnlyId}");
        }
    }

    public void OnUpdateWalk()
    {
        if (_walkList is null)
            return;

        if (!IsInNewbieStage)
        {
            UiTimers.Remove(OnUpdateWalk);
            return;
        }

        double now = TimeUtil.Instance.GetTime() / 1000.0;
        foreach (var march in MapMarchs.Values)
            march.UpdateArmyPos(now);
    }

    /// <summary>The stage is left: nothing of its marches may reach the next visit, or the world map.</summary>
    internal void EndMarches()
    {
        UiTimers.Remove(OnUpdateWalk);
        UiTimers.Remove(OnMarchesOver);
        RecoverMarches();
    }

    private void OnMarchesOver()
    {
        if (!IsInNewbieStage)
            return;

        BattleLua.PlayBlackCurtain(true);
        RecoverMarches();
        ModuleMgr.Instance.NewbieAuto.StepFinish();
    }

    private void RecoverMarches()
    {
        foreach (var march in MapMarchs.Values)
            march.RecoverObject();
        MapMarchs.Clear();
        _ground?.Dispose();
        _ground = null;
    }
}
