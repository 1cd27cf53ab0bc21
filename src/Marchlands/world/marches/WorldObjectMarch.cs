using Client2Server;

namespace Marchlands;

/// <summary>A march, placed by the server's clock and its record alone; or a troop that stands attacking a monster.</summary>
public class WorldObjectMarch : WorldObjectWalker, PoolItem<WalkRobot?>
{
    private const float MaxStrideSpeed = 15;

    public static readonly WorldDataObjPool<WorldObjectMarch, WalkRobot?> Pool = new(nameof(WorldObjectMarch), PoolCapacity);

    /// <summary>Null for an attacker that has not been given its record yet.</summary>
    public WalkRobot? ServerData;

    private WalkRobotHelper? _walkHelper;

    private Vector3 StartPoint => MapUtil.WorldPointOf(new Vector2(ServerData!.StartX, ServerData.StartY));

    public void SetData(WalkRobot? serverData)
    {
        TakeIntoUse();
        _playFrameType = MapDefine.HeroWalk;
        UpdateData(serverData);
        if (serverData is not null)
            Location = StartPoint;
    }

    public void AfterIntoObjectPool() => (ServerData, _marchLineHandle) = (null, 0);

    public override void AfterInstanceGObj() => ShowMarch();

    public override void BeforeRecover()
    {
        RemoveLine();
        _walkHelper = null;
        Pool.RecoverItem(this);
    }

    /// <summary>Takes a changed record. The figure moves to its new place at once, and stays the one that it is.</summary>
    public void UpdateData(WalkRobot? serverData)
    {
        ServerData = serverData;
        _walkHelper = new WalkRobotHelper(serverData);
        ChooseTemplate();
        ShowMarchLine();
        UpdateHeroSpeed();
    }

    /// <summary>Shows a record's troop attacking on its start tile, without a line.</summary>
    public void SetPlayAtkData(WalkRobot serverData)
    {
        (IsInVision, _playFrameType, ServerData) = (true, MapDefine.HeroAtk, serverData);
        ChooseTemplate();
        Location = StartPoint;
    }

    public void ShowMarchLine()
    {
        if (_walkHelper is not { WalkData: { } walk })
            return;

        ReplaceLine(new MarchLineMgr.LineInfo
        {
            StartPos = _walkHelper.WorldStartPos,
            EndPos = _walkHelper.WorldEndPos,
            Color = CacheMgr.Instance.Role.GetAllianceRelationColor(walk.AllianceId, walk.PlayerId),
            Speed = MarchControl.GetSpeed(_walkHelper),
            IsPart = _walkHelper.LineType == MapDefine.ForceRunNone,
        });
    }

    /// <summary>Moves the figure to where it is at a server time, and answers whether the march is over. Hot path.</summary>
    public bool UpdateArmyPos(double nowSec)
    {
        // One that has had its turn to be drawn and has no figure must still end, or its line would stay.
        if (!IsDrawn || _walkHelper?.WalkData is null || IsAttacking)
            return false;

        double secondsLeft = _walkHelper.EndSec + WalkRobotHelper.LagSeconds - TimeOr(nowSec);
        if (secondsLeft < 0)
            return true;
        if (IsRealised && _walkHelper.PointWith(secondsLeft) is { } point)
            WalkTo(point);
        return false;
    }

    private void ChooseTemplate()
    {
        MarchControl.GetSkinFrameId(ServerData, _playFrameType, out int frameId, out _);
        TemplateBundlePath = ActionFrames.TemplateOf(frameId);
    }

    private void ShowMarch()
    {
        // A battlefield's march can come before the scene that draws the lines.
        if (_marchLineHandle == 0)
            ShowMarchLine();

        _marchCtl = ObjTrans!.GetOrAdd<MarchControl>();
        _marchCtl.Init(ServerData, _playFrameType);
        PlayFrom(StartPoint);
        UpdateHeroSpeed();
        UpdateArmyPos(ReadClock);
    }

    /// <summary>A march that has been sped up strides faster.</summary>
    private void UpdateHeroSpeed()
    {
        if (RootPlayer is not { } player || _walkHelper is not { WalkData: { } walk })
            return;
        float speed = walk.InitialWalkTime / (float)(_walkHelper.EndSec - _walkHelper.StartSec);
        player.Speed = float.IsNaN(speed) ? 1 : MathF.Min(speed, MaxStrideSpeed);
    }
}
