using Marchlands;
using Sample.Server;

namespace Sample.Demo;

/// <summary>Plays a troop battle, and adds the dragons that no report carries.</summary>
internal sealed class DragonBattle : Component
{
    private const int Seed = 8;
    private const int BlueDragon = 8001, RedDragon = 8002;
    private const int FirstObjId = 8000;

    // A dragon first dives twenty seconds in, when a sample battle is all but over, so these count as having waited a while.
    private const float BlueHeadStart = 7f, RedHeadStart = 0f;

    // The client pins a dragon square to the field, but the sample's camera is rolled against that.
    private static readonly Quaternion s_upright = Rotations.FromEuler(90f, 90f, -60f);

    private BattleVo? _battle;

    public List<EntityDragon> Dragons { get; } = [];

    public void LooseDragons()
    {
        Dragons.Clear();
        _battle = new BattleVo
        {
            SceneVo = ConfigManager.Instance.DicScene[BattleDef.c_iSlgSceneId],
            BType = BattleReportModule.BattleType.Slg,
            ReportType = 1,
            Report = ReportGenerator.Generate(new BattlePlan(Seed) { Wall = WallFate.None }),
        };
        ModuleMgr.Instance.BatReport.PlaySlgReport(_battle);
    }

    protected override void Tick()
    {
        if (!TroopFight.Exists || TroopFight.Instance is not { IsSetUp: true } fight || fight.battleVo != _battle)
            return;
        if (Dragons.Count == 0)
            AddDragons(fight);
        foreach (EntityDragon dragon in Dragons)
        {
            dragon.GoModelRoot.OrNull()?.Get<RenderHelp>()?.Init(s_upright);
            if (dragon.DivePushCount == 0f)
                dragon.DivePushTime = -(dragon.Left ? BlueHeadStart : RedHeadStart);
        }
    }

    private void AddDragons(TroopFight fight)
    {
        fight.CreateDragon(
            [new DragonVo(FirstObjId, true, BlueDragon, 1, 0), new DragonVo(FirstObjId + 1, false, RedDragon, 1, 0)]);
        Dragons.AddRange(fight.Units.OfType<EntityDragon>());

        int[] fire = [.. Dragons[0].ActionRoleConf.atkFlyEff, .. Dragons[0].ActionRoleConf.atkBombEff, SlgDef.DragonFire];
        GalleryShow.Preload(fight.Node, [], fire);

        // The records are read once more, since only the units that were there then can land hits.
        SlgSkillMgr.Instance.Init();
        fight.InitActionVo(_battle!.Report!);
        fight.CollectDefActionVo(fight.Actions);
    }
}
