namespace Marchlands;

/// <summary>
/// One army of the report, shown as a small crowd of soldiers. It has no model: it stands at the centre of its living soldiers,
/// and turns the recorded hits into their deaths.
/// </summary>
public sealed partial class EntityTroop : EntityUnit
{
    /// <summary>The table of states, by <see cref="TroopState"/>. A troop has no global state.</summary>
    public static readonly NState<EntityTroop>?[] DicTroopState =
    [
        null, TroopState.s_pStateIdle, TroopState.s_pStateShoot, TroopState.s_pStateAtk, TroopState.s_pStateShooterInWall,
        TroopState.s_pStateEndDo, TroopState.s_pStateMelee,
    ];

    private const int FlashChance = 30;

    /// <summary>It is still far from its target, and will spread out when it comes near.</summary>
    public bool KuoSan;

    // Notes that a host may keep on a troop. No state reads them.
    public EntityTroop? AtkRushDmgTroop;
    public bool IsRushedDmgTroop, IsPerDmgTroop, BreakOver, LongShoot, onec;
    public float LastShootTime, LastCheckT;

    private SoldierSt soldierCVo = null!;
    private ActionRoleSt roleActionCVo = null!;
    private SceneObject m_pRoot = null!;
    private int m_iIndex;
    private long _mHp, _mMaxHp;
    private int _unitNum;
    private bool _findSign = true;
    private bool _isLeft;
    private BattleEntityMono _mono = null!;
    private NStateMachine<EntityTroop> m_pStateMachine = null!;
    private EntityHero? bindHero;

    public ActionRoleSt ActionRoleCVo => roleActionCVo;

    public ArmySlgSt ArmySlgVo { get; private set; } = null!;

    /// <summary>The parent of the soldiers' objects, at the origin.</summary>
    public SceneObject Root => m_pRoot;

    /// <summary>Kept at the troop's centre for bars, effects and the camera; inactive while the troop is dead.</summary>
    public SceneObject CenterObj { get; private set; } = null!;

    public int CurState => m_pStateMachine.CurrentState;

    public float ShootRange => ArmySlgVo.SoldierAtkRange;

    public override int UnitNum
    {
        get => _unitNum;
        set => _unitNum = value;
    }

    public override long HP
    {
        get => _mHp;
        set => _mHp = value;
    }

    public override long MaxHp
    {
        get => _mMaxHp;
        set => _mMaxHp = value;
    }

    public override bool Dead => HP <= 0;

    public override bool Left => _isLeft;

    public override int ArmyType => soldierCVo.armyType;

    public override int Index => m_iIndex;

    public override int ObjId => EntityAttr.GetInt(Attr.ObjectId);

    public override bool FindSign
    {
        get => _findSign;
        set => _findSign = value;
    }

    public override EntityUnit? AtkUnit { get; set; }

    public override EmUnitType UnitType => EmUnitType.Troop;

    public override EntityHero? BindHero => bindHero;

    /// <summary>Where the troop's hero stands in the formation.</summary>
    public Vector3 HeroPlace => Anchor + SlgDef.GetSoldierPosInTroop(Left, 0, soldierCVo);

    private Vector3 Anchor => EntityAttr.Get<Vector3>(Attr.BornPos);

    public override void OnCreate(params object?[] args)
    {
        soldierCVo = EntityAttr.Get<SoldierSt>(Attr.SoldierConf)!;
        roleActionCVo = EntityAttr.Get<ActionRoleSt>(Attr.ActorRoleConf)!;
        ArmySlgVo = ConfigManager.Instance.DicArmySlg[soldierCVo.armyType];
        m_iIndex = EntityAttr.GetInt(Attr.Index);
        _isLeft = EntityAttr.GetInt(Attr.FightSide) == BattleDef.FIGHT_SIDE_Atk;
        UnitNum = EntityAttr.GetInt(Attr.UnitNum);
        HP = MaxHp = EntityAttr.GetInt64(Attr.UnitHp);

        m_pRoot = new SceneObject($"Troop_{this}");
        for (int number = 0; number < EntityAttr.GetInt(Attr.SoldierNum); number++)
            CreateSoldier(number);
        _mono = Root.Add<BattleEntityMono>();
        m_pStateMachine = new NStateMachine<EntityTroop>(this, DicTroopState, TroopState.Global);
        ChangeState(TroopState.Idle);
        CenterObj = new SceneObject($"TroopCenter_{this}") { Position = GetPos() };
    }

    public void ChangeState(int state, bool returnSame = false, params object[] args)
    {
        _mono.CurState = state;
        m_pStateMachine.ChangeState(state, returnSame, args);
    }

    /// <summary>Takes the hero from the attribute "troopbindinghero".</summary>
    public void InitBindHero()
    {
        if (this[Attr.TroopBindingHero] is { } hero)
            bindHero = hero.ObjectVal as EntityHero;
    }

    // Hot path.
    public override void OnUpdate(float deltaTime)
    {
        if (m_bDestroy || !CenterObj.IsAlive())
            return;
        m_pStateMachine.OnUpdate();
        if (!Dead)
            CenterObj.Position = GetPos();
        CenterObj.Active = !Dead;
    }

    public override bool HandleMessage(MessageBody body) => m_pStateMachine.OnHandleMessage(body);

    public override void OnDestroy()
    {
        base.OnDestroy();
        DestroyChildren();
        Root?.Destroy();
        CenterObj?.Destroy();
    }

    public override void Rest()
    {
        (UnitNum, HP) = (EntityAttr.GetInt(Attr.UnitNum), MaxHp);
        RestFormation();
        ChangeState(TroopState.Idle);
        foreach (EntitySoldier soldier in m_lisSolider)
            soldier.Rest();
        AtkUnit = null;
    }

    /// <summary>Leaves as many figures standing as the share of hit points left, rounded up.</summary>
    public override void TakeDmg(long dmg, int subNum, Vector3 atkPos)
    {
        Lose(dmg, subNum);
        int figures = EntityAttr.GetInt(Attr.SoldierNum);
        int shown = Math.Clamp((int)MathF.Ceiling((float)HP / MaxHp * figures), 0, figures);
        int surplus = GetAliveChild().Count - shown;
        if (surplus > 0)
            RandomDeadSoldier(surplus, atkPos);
        if (SlgDef.RandomBool(FlashChance))
            RandomFlashSoldier(1);
    }

    public override void SetNavArea(List<int> areas)
    {
        foreach (EntitySoldier soldier in m_lisSolider)
            soldier.SetNavArea(areas);
    }

    public override Vector3 GetVelocity() => Vector3.Zero;

    public override Vector3 GetForward() => SlgDef.GetDirByBLeft(!Left);

    public override SceneObject GetRoot() => CenterObj;

    public override string ToString() => FormattableString.Invariant($"{Left}_{Index}_{ArmyType}");

    private void CreateSoldier(int number)
    {
        var soldier = BattleEntityFactory.Instance.CreateBtEntity<EntitySoldier>(TimeModel.SlgBattle);
        InsertChild(soldier.Id);
        m_lisSolider.Add(soldier);
        soldier.SetParent(this);
        GameAttrList attributes = soldier.EntityAttr;
        attributes.AddInt(Attr.IndexX, number);
        attributes.AddInt(Attr.IndexY, number);
        attributes.AddInt(Attr.Index, number);
        attributes.AddObject(Attr.SoldierConf, soldierCVo);
        attributes.AddObject(Attr.ActorRoleConf, ActionRoleCVo);
        attributes.AddObject(Attr.BornPos, Anchor + SlgDef.GetSoldierPosInTroop(Left, number + 1, soldierCVo));
        attributes.AddInt(Attr.FightSide, Left ? BattleDef.FIGHT_SIDE_Atk : BattleDef.FIGHT_SIDE_Def);
        soldier.OnCreate();
    }
}
