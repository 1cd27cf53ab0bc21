/*
 * Plays the dive as a chain of tweens on the dragon's root, each starting the next when it
 * completes: Enter swerves aside, Sweep jumps to the start of the run and flies along x, and
 * ComeBack swerves to where it all began and returns to the earlier state. Sweep also sets one
 * timer per bomb, and these run beside the flight without waiting for it. Exit may come at any
 * point of the chain, so CallOff has to clear tweens, timers and fire alike.
 */
namespace Marchlands;

/// <summary>
/// The dragon swerves off to the side, sweeps down the whole field dropping a carpet of bombs, and comes back. Its flight runs
/// on the engine's time and its bombs on the battle's.
/// </summary>
public sealed class DragonStateDivePush : EntityState<EntityDragon>
{
    private const float SideOffset = 10f, SwerveSeconds = 0.6f, LookAhead = 0.01f;
    private const float RunUp = 15f, SweepLength = 40f, SweepSeconds = 3f;
    private const float StartScale = 5f, ShrinkSeconds = 1.3f;
    private const int BombCount = 30;
    /// <summary>
    /// Bomb n falls after 1.5 + 0.03 * n seconds: the first at 1.5, the last, number 29, at 2.37,
    /// inside the 3 seconds of the sweep while both clocks run at the same rate.
    /// </summary>
    private const float FirstBombDelay = 1.5f, BombGap = 0.03f;
    private const float BombScatter = 3f, BombLead = 3.5f, BombReach = 5f;

    public override void Enter(EntityDragon dragon, params object[] args)
    {
        (dragon.DivePushCount, dragon.DivePushTime) = (dragon.DivePushCount + 1f, dragon.Now);
        // Must come before the new tween and timers, for it would end those too.
        CallOff(dragon);
        Vector3 outPoint = dragon.Pos;
        SpEffectMgr.Instance.CreateEffectObj(SlgDef.SuperAtkEffId, SlgDef.PoolSlg, dragon.ETimeModel, dragon.Id)
            ?.GameObj?.Position = outPoint;
        dragon.PlayClip(RoleActionEnum.Run, true);
        dragon.EnableNavAgent(false);
        dragon.Veh.CloseAllSteer();
        dragon.Veh.StopForce();
        Vector3 sidePoint = outPoint + new Vector3(0f, 0f, Ahead(dragon) * SideOffset);
        Swerve(dragon, sidePoint, () => Sweep(dragon, sidePoint, outPoint));
    }

    public override void Exit(EntityDragon dragon, params object[] args)
    {
        dragon.Veh.MaxSpeed = dragon.Veh.InitMaxSpeed;
        CallOff(dragon);
        dragon.EndWalk();
        // Leaving halfway can catch the root still enlarged, so the scale is put back here and not
        // left to the shrinking tween.
        dragon.GoRoot.LocalScale = Vector3.One;
    }

    // The sign of x towards the enemy.
    private static float Ahead(EntityDragon dragon) => dragon.Left ? 1f : -1f;

    private static void CallOff(EntityDragon dragon)
    {
        PutOutFire(dragon);
        Tween.KillAll(dragon.GoRoot);
        dragon.ClearUsedTimers();
    }

    private static void PutOutFire(EntityDragon dragon) =>
        SpEffectMgr.Instance.DelEntityEffect(dragon.Id, SlgDef.DragonFire, clear: false);

    private static void Swerve(EntityDragon dragon, Vector3 point, Action arrived) =>
        dragon.GoRoot.TweenPath([point], SwerveSeconds, lookAhead: LookAhead).SetEase(Ease.Linear).OnComplete(arrived);

    private static void Sweep(EntityDragon dragon, Vector3 sidePoint, Vector3 outPoint)
    {
        SceneObject root = dragon.GoRoot;
        dragon.RestDir();
        root.Position = new Vector3(dragon.Left ? -RunUp : TroopFight.Instance.CenterPos.X + RunUp, root.Position.Y, 0f);
        root.LocalScale = new Vector3(StartScale);
        root.TweenScale(Vector3.One, ShrinkSeconds).OnComplete(() =>
        {
            SpEffectMgr.Instance.CreateEffectObj(SlgDef.DragonFire, SlgDef.PoolSlg, TimeModel.SlgBattle, dragon.Id, root);
            dragon.RestDir();
        });
        // InQuad starts slowly: a left dragon covers 40 * (1.5 / 3)² = 10 by the first bomb and
        // about 25 by the last, so the carpet begins near x -1.5 and ends near 13.5, lead
        // included.
        root.TweenLocalAxis(0, root.LocalPosition.X + (Ahead(dragon) * SweepLength), SweepSeconds).SetEase(Ease.InQuad)
            .OnComplete(() => ComeBack(dragon, sidePoint, outPoint));
        // Each pass has its own variable, so each closure keeps its own number.
        foreach (int bomb in Enumerable.Range(0, BombCount))
        {
            dragon.AddTimerRef(ModelTimerMgr.Instance.AddTimer(
                dragon.ETimeModel, () => Bomb(dragon, bomb), FirstBombDelay + (BombGap * bomb), $"第{bomb}次轰炸"));
        }
    }

    private static void ComeBack(EntityDragon dragon, Vector3 sidePoint, Vector3 outPoint)
    {
        PutOutFire(dragon);
        dragon.Pos = sidePoint;
        Swerve(dragon, outPoint, () =>
        {
            dragon.RestDir();
            // Enter stamped DivePushTime, so DragonStateAtk cannot start another dive until 20
            // seconds after this one began.
            dragon.ReturnState();
        });
    }

    private static void Bomb(EntityDragon dragon, int number)
    {
        // A timer that was due when it was deleted still fires.
        if (dragon.DestroyFlag || dragon.CurState != DragonState.DivePush || !TroopFight.Exists)
            return;
        TroopFight fight = TroopFight.Instance;
        if (number == 0)
            fight.ShakeCamera(SlgCameraAgent.DragonDivePush);

        var point = new Vector3(
            dragon.Pos.X + (Ahead(dragon) * BombLead), 0f, dragon.Pos.Z + Rng.Range(-BombScatter, BombScatter));
        if (dragon.ActionRoleConf.GetBulletConf(SlgDef.BulletSuperIndex) is { } bullet)
            SpEffectMgr.Instance.CreateEffectObj(bullet.arrivalEffectId, SlgDef.PoolSlg, dragon.ETimeModel)
                ?.GameObj?.Position = point;
        // The side sought is the enemy's; with nobody within reach the bomb falls without a hit.
        if (fight.FindRandomNearby(point, !dragon.Left, true, BombReach, SlgDef.s_SlgGoal) is { } victim)
        {
            for (int hits = fight.DragonDiveTriggerNum; hits > 0; hits--)
                GameEventMgr.Instance.TriggerEvent(GameEventType.TRIGGER_DMG, dragon.Id, victim.Id, false);
        }

        // Raised once in a dive, by bomb 15, due at 1.95 seconds.
        if (number == BombCount / 2)
            GameEventMgr.Instance.TriggerEvent(GameEventType.Dragon_PushDive, dragon.Left);
    }
}
