using Kiln.Ui;

namespace Marchlands;

// The bars and heads over the units, the two side bars, and the player's controls.
public sealed partial class TroopFight
{
    // A winner that lost exactly as much as the loser still keeps a sliver of its bar.
    private const double TieMargin = 1.01;
    private const int DebugBuffEffect = 20000;

    private readonly Dictionary<int, HudItem> huds = [];
    private float timeScale = 1f;
    private float setTimeScale = 1f;
    private int bufId;

    /// <summary>
    /// The share of the left side's bar that is shown; the largest float until the first hit. 0 ends the battle.
    /// </summary>
    public float leftHp { get; private set; } = float.MaxValue;

    /// <summary>The same for the right side.</summary>
    public float rightHp { get; private set; } = float.MaxValue;

    /// <summary>Has a screen object follow a node. An entity keeps its first binding.</summary>
    public void SetHudBind(int entityId, UiObject? gObj, SceneObject? tf, Vector3 offset, Vector2 uiOffset) =>
        huds.TryAdd(entityId, new HudItem(entityId, gObj, tf, offset, uiOffset));

    public void CleadHudBind() => huds.Clear();

    public UiObject? GetHud(bool isRed, int id) => BattleLua.GetHudHpObj(isRed, id);

    public UiObject? GetHeroHead(int unitBaseId, int isLord, int id, bool left) =>
        BattleLua.GetHeroHeadObj(unitBaseId, isLord, id, left ? 1 : 0);

    public void TriggerDmgHud(EntityUnit unit) => BattleLua.SetHudItem(unit.Id, HpShare(unit), unit.HP, unit.MaxHp);

    public void ActiveAllHead(bool active)
    {
        foreach (EntityHero hero in All<EntityHero>(left: true).Concat(All<EntityHero>(left: false)))
            BattleLua.ActiveHeroHead(hero.Id, active);
    }

    public void FreshMainUiHp(bool bLeft) => FreshHp2(bLeft, GetNowUnitHp(true), GetNowUnitHp(false), isEnd: false);

    /// <summary>Updates one side's bar from both sides' hit points; red is left.</summary>
    public void FreshHp2(bool bLeft, long nowRedHp, long nowBlueHp, bool isEnd)
    {
        if (BType == BattleReportModule.BattleType.DragonNest)
            return;
        long lost = bLeft ? uiInfo.redHp - nowRedHp : uiInfo.blueHp - nowBlueHp;
        float share = (float)(1 - ShareLost(bLeft, lost, isEnd));
        BattleLua.FreshSideHp(bLeft, share, !isEnd ? GetNowUnitNum(bLeft) : bLeft ? uiInfo.redLeftNum : uiInfo.blueLeftNum);
        if (bLeft)
            leftHp = Scalar.Clamp01(share);
        else
            rightHp = Scalar.Clamp01(share);
    }

    /// <summary>
    /// Hides the head of a fallen troop's hero and, when a living hero's army dealt the blow, shows the banner.
    /// </summary>
    public void PlayKillInfo(int atkObjId, int defObjId, int defHeroId)
    {
        BattleLua.ActiveHeroHead(defHeroId, false);
        if (atkObjId == 0 || HeroOf(atkObjId) is not { Dead: false } killer || ValueOf(killer) is not { } atk ||
            ValueOf(HeroOf(defObjId)) is not { } def)
            return;
        BattleLua.PlayKillInfo(atk.unitBaseId, atk.star, atk.level, atk.isKing, def.unitBaseId, def.star, def.level, def.isKing);

        EntityUnit? HeroOf(int objId) => GetUnitByObjIdUnitType(objId, EntityUnit.EmUnitType.Hero);

        static HeroVo? ValueOf(EntityUnit? hero) => hero?.EntityAttr.Get<HeroVo>(Attr.HeroVo);
    }

    public void TimeScaleChange(TimeModel model) => timeScale = TimeScaleMgr.Instance.GetTS(TimeModel.SlgBattle);

    /// <summary>Sets the battle's speed, which is also what it goes on at after a pause.</summary>
    public void ChangeBattleScale(float tScale) => TimeScaleMgr.Instance.ChangeScale(TimeModel.SlgBattle, setTimeScale = tScale);

    public void PauseBattleTime() => TimeScaleMgr.Instance.ChangeScale(TimeModel.SlgBattle, 0f);

    public void PlayBattleTime() => TimeScaleMgr.Instance.ChangeScale(TimeModel.SlgBattle, setTimeScale);

    public void ShakeCamera(int shakeState) => CameraAgent?.ShakeCamera(shakeState);

    // Hot path.
    protected override void LateTick()
    {
        if (logicState == LogicState.EndDo || CameraAgent?.SceneCamera.OrNull() is not { } camera)
            return;
        foreach (HudItem hud in huds.Values)
        {
            if (!hud.tf.IsAlive() || hud.gObj is not { IsDisposed: false, Parent: { } parent })
                continue;
            Vector3 pixel = camera.WorldToScreen(hud.tf.Position + hud.offset + p);
            hud.gObj.Position = parent.GlobalToLocal(new Vector2(pixel.X, Screen.Height - pixel.Y)) + hud.uiOffset;
        }
    }

    private static float HpShare(EntityUnit unit) => unit.MaxHp == 0 ? 0f : (float)unit.HP / unit.MaxHp;

    // The loser's bar is empty exactly when its recorded losses have all been shown; the winner's keeps its lead.
    private double ShareLost(bool left, long lost, bool isEnd)
    {
        // Before a wall that holds, only the attacker's bar moves.
        if (HaveWall && uiInfo.blueWallHp >= 1 && uiInfo.blueWallHpAfter >= 1)
        {
            if (uiInfo.redAfterHp >= uiInfo.redHp)
                return left && isEnd ? 1 : 0;
            return left ? (float)lost / uiInfo.redTsubHp : 0;
        }

        double whole = FullBarLoss(left);
        return whole == 0 ? 0 : lost / whole;
    }

    // The hit points whose loss would empty a side's bar.
    private double FullBarLoss(bool left)
    {
        if (uiInfo.redLeftNum < 1 || uiInfo.blueLeftNum < 1)
            return left ? uiInfo.redHp : uiInfo.blueHp;
        long ownHp = left ? uiInfo.redTsubHp : uiInfo.blueTsubHp;
        if (left != WinSide)
            return ownHp;
        if (uiInfo.redTsubHp == uiInfo.blueTsubHp)
            return ownHp * TieMargin;
        (int ownMen, int otherMen) = left ? (uiInfo.redSubNum, uiInfo.blueSubNum) : (uiInfo.blueSubNum, uiInfo.redSubNum);
        return ownMen == 0 ? 0 : ownHp * otherMen / ownMen;
    }

    private void HandleDebugKeys()
    {
        if (Input.WentDown(Key.A))
            IdleBothSides();
        if (Input.WentDown(Key.Q))
            BattleLua.AddBuf(TroopId(), ++bufId, DebugBuffEffect);
        if (Input.WentDown(Key.W))
            BattleLua.DefBuf(TroopId(), bufId--);
        if (Input.WentDown(Key.E))
            BattleLua.ClearBuf(TroopId());

        int TroopId() => Living<EntityTroop>(left: true).LastOrDefault()?.Id ?? 0;
    }

    /// <summary>A screen object that floats over a node, by an offset in the world and one on the screen.</summary>
    public sealed record HudItem(int entityId, UiObject? gObj, SceneObject? tf, Vector3 offset, Vector2 uiOffset);
}
