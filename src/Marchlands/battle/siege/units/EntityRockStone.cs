namespace Marchlands;

/// <summary>
/// A stone that rolls over a troop battle's field along its effect's clip. The report decides all damage, so the soldiers that
/// it catches only flash.
/// </summary>
public sealed class EntityRockStone : BattleEntity
{
    private const float Reach = 2f;
    private const int CatchChance = 50;
    private const float FirstMoment = 1.4f;
    private const float SecondMoment = 3.5f;

    private ClipPlayer? _mPAni;
    private GroupRadar? _mPRadar;
    private SceneObject? _mPRender;

    // By id, since the effect's pooled object may serve another by the time that the stone leaves.
    private int? _mPFxModel;

    /// <summary>The one argument is the stone's row of the hero-effect table; its attributes place it.</summary>
    public override void OnCreate(params object?[] args)
    {
        base.OnCreate(args);
        if (args is not [int rowId and not 0, ..])
            return;
        string pool = BattleDef.GetPoolNameByModel(ETimeModel);
        if (SpEffectMgr.Instance.CreateEffectObj(rowId, pool, ETimeModel, Id) is not { } effect)
            return;

        _mPFxModel = effect.SpObjId;
        effect.GameObj!.Position = EntityAttr.Get<Vector3>(Attr.BornPos);
        effect.GameObj.LocalEulerAngles = EntityAttr.Get<Vector3>(Attr.BornAngle);
        if (effect.GoRender != null)
            OnLoadDone();
        else
            effect.OnRenderLoad = OnLoadDone;
    }

    public void OnLoadDone()
    {
        if (DestroyFlag || _mPFxModel is not { } id)
            return;
        _mPAni = SpEffectMgr.Instance.GetEffectObj(id)?.GoRender?.GetInChildren<ClipPlayer>();
        if (_mPAni == null)
            return;
        _mPRender = _mPAni.Node;
        _mPRadar = _mPRender.GetOrAdd<GroupRadar>();
        (_mPRadar.layerChecked, _mPRadar.m_fRadius) = (1 << BattleLayers.Soldier, Reach);

        int? sceneId = ModuleMgr.Instance.BatReport.GetPlayingVO()?.SceneVo?.id;
        string name = sceneId == BattleDef.c_iSlgSceneIdGaiYa ? "pathGaiYa" : "path";
        if (!_mPAni.Clips.TryGetValue(name, out Clip? clip))
            return;
        _mPAni.Play(name);
        ModelTimerMgr timers = ModelTimerMgr.Instance;
        AddTimerRef(timers.AddTimer(ETimeModel, OnMoveEnd, clip.Length, "石头的动画结束"));
        AddTimerRef(timers.AddTimer(ETimeModel, TakeDmg, FirstMoment, "滚石第一次伤害"));
        AddTimerRef(timers.AddTimer(ETimeModel, TakeDmg, SecondMoment, "滚石第二次伤害"));
    }

    /// <summary>A moment at which the stone catches about half of the soldiers near it.</summary>
    public void TakeDmg()
    {
        if (DestroyFlag || !_mPRadar.IsAlive())
            return;
        _mPRadar.FreshNeighbors();
        foreach (SceneObject neighbour in _mPRadar.GetNeighbors())
        {
            if (neighbour.Get<BattleEntityMono>() is { } link && SlgDef.RandomBool(CatchChance))
                (link.Entity as EntitySoldier)?.FlashWhite();
        }
    }

    public void OnMoveEnd() => BattleEntityFactory.Instance.DestroyEntity(Id);

    public void StopMove()
    {
        ClearUsedTimers();
        OnMoveEnd();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (_mPFxModel is { } id)
            SpEffectMgr.Instance.DelEffectObj(id, clear: true);
    }

    public override void TimeScaleChange(TimeModel model)
    {
        base.TimeScaleChange(model);
        if (_mPAni == null)
            return;
        foreach (string name in _mPAni.Clips.Keys)
            _mPAni.SetSpeed(name, TScale);
    }
}
