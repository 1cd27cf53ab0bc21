/*
 * Shows a monster as an animated figure with a shadow, and passes its health on to the boss HUD.
 * SetData picks the template, place and scale; AfterInstanceGObj then sets up the MonsterControl
 * on the scene object. A play state or birth effect may be asked for before that, so both are kept
 * in fields and carried out on realisation. BeforeRecover undoes what would show on the next user
 * of the parked scene object.
 */
using Client2Server;

namespace Marchlands;

/// <summary>A monster or a boss.</summary>
public class WorldObjectMonster : WorldObjectBase, PoolItem<BossLandInfo>
{
    private const float BaseScale = 0.7f;
    private const int BornSeconds = 2;

    public static readonly WorldDataObjPool<WorldObjectMonster, BossLandInfo> Pool =
        new(nameof(WorldObjectMonster), PoolCapacity);

    /// <summary>Makes room for the attacker, who stands on the same tile.</summary>
    private static readonly Vector3 AttackOffset = new(-0.5f, 0, 0);

    public BossLandInfo? MonsterServerData;

    private int _playState;
    private SceneObject? _shadowGo;
    private Vector2 _scaleRate;
    private bool _showBornEffect;
    private MonsterControl? _monsterCtl;

    public void SetData(BossLandInfo serverData)
    {
        TakeIntoUse();
        _playState = MapDefine.MonsterIdel;
        MonsterServerData = serverData;
        // Returning here leaves the template path and the sprite name empty, so the draw queue has
        // its turn with this object but makes nothing.
        if (MapModels.Monster(serverData.BossId) is not { } model)
        {
            Log.Warn($"The monster {serverData.BossId} has no map model, and is not shown.");
            return;
        }

        TemplateBundlePath = MapModels.MonsterTemplate(model);
        MonsterProtoId = serverData.BossId;
        Location = MapUtil.WorldPointOf(MapUtil.GetTilePosByTileId(serverData.TileId)) + MapDefine.MonsterOffset.WithZ();
        // The table's rate is a percentage: 150 gives 1.5 * 0.7 = 1.05, and a rate below 1 counts
        // as 100 and gives 0.7.
        _scaleRate = new Vector2((model.scaleRate >= 1 ? model.scaleRate * 0.01f : 1) * BaseScale);
    }

    public void AfterIntoObjectPool() => MonsterServerData = null;

    public override void AfterInstanceGObj()
    {
        var node = ObjTrans!;
        _monsterCtl = node.GetOrAdd<MonsterControl>();
        node.LocalScale = _scaleRate.WithZ();
        _monsterCtl.Init(MonsterProtoId);
        // Where the template brings one child, a shadow made here becomes the second, and the next
        // use of the copy finds it instead of adding another.
        _shadowGo = node.Children.Count > 1 ? node.Children[1] : CreateShadow(node);
        DoShowBossBornEffect();
        ChangePlayState(_playState);
    }

    public override void BeforeRecover()
    {
        // The birth effect may have hidden the figure, and its timer no longer acts once the use
        // token has changed.
        _monsterCtl.OrNull()?.ShowMonster(true);
        _monsterCtl = null;
        _showBornEffect = false;
        Pool.RecoverItem(this);
    }

    /// <summary>
    /// Only the record and the HUD follow; the template, scale and position stay as SetData chose
    /// them.
    /// </summary>
    public void UpdateData(BossLandInfo boss)
    {
        MonsterServerData = boss;
        MonsterProtoId = boss.BossId;
        (Hud as BigMapBossHud)?.UpdateBossHp(boss.BossId, boss.BossHp, boss.DisappearTime, boss.InitialHp);
    }

    public void ShowBossHurt(long number) => (Hud as BigMapBossHud)?.ShowHurt(number);

    public void StopBossHUDTween() => (Hud as BigMapBossHud)?.StopUiTween();

    /// <summary>Has the monster appear out of its birth effect, now or when it is realised.</summary>
    public void SetShowBornEffect()
    {
        _showBornEffect = true;
        DoShowBossBornEffect();
    }

    public void DoShowBossBornEffect()
    {
        if (!IsRealised || !IsInVision || !_showBornEffect)
            return;

        WorldResMgr.Instance.UpdateTileEff(this, TileEffects.MonsterBorn, true, true, Now + BornSeconds);
        _monsterCtl?.ShowMonster(false);
        // Within the two seconds this pooled object may come to stand for another monster. The
        // token has changed by then, so the old timer cannot reveal a figure that is hidden for
        // its own birth.
        int use = UseToken;
        ModelTimerMgr.Instance.AddTimer(TimeModel.Others, () =>
        {
            if (use == UseToken)
                _monsterCtl.OrNull()?.ShowMonster(true);
        }, BornSeconds);
        _showBornEffect = false;
    }

    /// <summary>Plays the idle, the attack or the death, by the "Monster" constants of <see cref="MapDefine"/>.</summary>
    public void ChangePlayState(int state)
    {
        // Stored before the check, so that a state set too early is played by AfterInstanceGObj.
        _playState = state;
        if (!_monsterCtl.IsAlive() || !ObjTrans.IsAlive())
            return;

        ObjTrans.Position = state == MapDefine.MonsterAtk ? Location + AttackOffset : Location;
        if (state == MapDefine.MonsterDie)
            _monsterCtl.PlayDie();
        else if (state == MapDefine.MonsterAtk)
            _monsterCtl.PlayAtk();
        else if (state == MapDefine.MonsterIdel)
            _monsterCtl.PlayIdle();
    }

    private SceneObject CreateShadow(SceneObject parent)
    {
        // The parent's scale applies to the child's offset as well. Dividing by it cancels that:
        // at scale 0.7, an offset of 0.7 is stored as 1 and shows as 0.7.
        var offset = _scaleRate.X == 0 ? MapDefine.MonsterStageOffset : MapDefine.MonsterStageOffset / _scaleRate.X;
        var shadow = new SceneObject("shadowGo", parent) { LocalPosition = offset.WithZ() };
        WorldResMgr.Instance.SetSprite("monsterShadow", shadow.Add<SpriteRenderer>(), WorldMapLayer.LayerGrass, 0);
        return shadow;
    }
}
