/*
 * Enter takes the soldier out of steering and navigation and marks it as not alive. Three army
 * types are then thrown along an arc and vanish by a timer, while a tank vanishes when a message
 * reaches it. Exit restores rendering, navigation and scale, so that the object can be shown
 * again.
 */
namespace Marchlands;

/// <summary>The soldier is flung back through the air and vanishes. A tank stays where it is until its clip has ended.</summary>
public sealed class SoldierStateDie : EntityState<EntitySoldier>
{
    private const int SpreadDegrees = 30;
    private const float Lift = 0.3f;
    private const float BelowGround = -1f;

    public override void Enter(EntitySoldier soldier, params object[] args)
    {
        // A soldier already marked dead is not flung or flashed a second time.
        if (!soldier.Alive)
            return;
        soldier.Veh.CloseAllSteer();
        soldier.FlashWhite();
        soldier.EnableNavAgent(false);
        soldier.PlayClip(RoleActionEnum.Die, false);
        soldier.SetRenderSortLayer(SlgLayer.LayerTop);
        soldier.Alive = false;
        if (soldier.ArmyType is SlgDef.ArmyType_Bat or SlgDef.ArmyType_Sh or SlgDef.ArmyType_Kn)
            Fling(soldier, ArtCanShu.Tuning);
    }

    public override void Exit(EntitySoldier soldier, params object[] args)
    {
        soldier.SetRenderEnable(true);
        soldier.ClearUsedTimers();
        soldier.EnableNavAgent(true);
        soldier.SetRenderSortLayer(SlgLayer.LayerRole);
        // Stopping the tweens can leave the root half grown, hence the scale is set afterwards.
        Tween.KillAll(soldier.GoRoot);
        soldier.GoRoot.LocalScale = Vector3.One;
    }

    public override bool OnMessage(EntitySoldier soldier, MessageBody message)
    {
        // The flung types vanish through the timer in Fling, so their messages are left unhandled
        // here.
        if (soldier.ArmyType != SlgDef.ArmyType_Tank)
            return false;
        Vanish(soldier);
        return true;
    }

    private static void Fling(EntitySoldier soldier, ArtCanShu.Fling tuning)
    {
        SceneObject root = soldier.GoRoot;
        Vector3 back =
            Rotations.About(Vector3.UnitY, Rng.Range(-SpreadDegrees, SpreadDegrees)).Rotate(SlgDef.GetDirByBLeft(soldier.Left));
        Vector3 end = soldier.Pos + (back * Rng.Range(tuning.MinDistance, tuning.MaxDistance));
        // The top lies above the midpoint: from (0,0,0) to (4,0,0) with a height of 2 it is
        // (2,2,0).
        Vector3 top = ((end + soldier.Pos) / 2f) + (Vector3.UnitY * tuning.Height);

        // Read before the growth starts, because the second tween has to shrink back to this size.
        Vector3 scale = root.LocalScale;
        root.TweenScale(scale * Rng.Range(tuning.MinGrowth, tuning.MaxGrowth), tuning.GrowthSeconds).SetEase(tuning.GrowthEase)
            .OnComplete(() => root.TweenScale(scale, tuning.GrowthSeconds).SetEase(Ease.Linear));
        // Raised only after end and top are worked out, so the lift shifts the start of the path
        // alone.
        soldier.Pos += Vector3.UnitY * Lift;
        root.TweenPath([soldier.Pos, top, end with { Y = BelowGround }], tuning.Seconds).SetEase(tuning.Ease);
        // Runs as long as the path does, so the soldier disappears as it reaches the point below
        // ground.
        soldier.AddTimerRef(ModelTimerMgr.Instance.AddTimer(soldier.ETimeModel, Land, tuning.Seconds));

        void Land()
        {
            Vanish(soldier);
            soldier.SetRenderSortLayer(SlgLayer.LayerRole);
        }
    }

    private static void Vanish(EntitySoldier soldier)
    {
        GameEventMgr.Instance.TriggerEvent(GameEventType.SOLDIER_DEADDONE);
        soldier.SetRenderEnable(false);
    }
}
