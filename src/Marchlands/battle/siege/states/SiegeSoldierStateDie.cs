/*
 * Runs the death clip and a throw of one second side by side. The end of the clip raises
 * SOLDIER_DEADDONE with the soldier's id, for which SiegeLogic subscribes EntityDead. The throw
 * only moves the root and times a flyer's money.
 */
namespace Marchlands;

/// <summary>A walker is thrown back and a flyer falls; the end of the clip sends either back to its pool.</summary>
public sealed class SiegeSoldierStateDie : SiegeSoldierState
{
    private const float ArcHeight = 0.3f;
    private const float Seconds = 1f;
    private const int MoneyChance = 30;

    private static readonly Vector3 Fall = new(0f, 0f, -3f);
    private static readonly Vector3 Slide = new(2f, 0f, 0f);

    public override void Enter(EntitySiegeSoldier owner, params object[] args)
    {
        owner.PlayClip(RoleActionEnum.Die, false);
        bool flies = owner.EntityAttr.GetInt(Attr.SiegeFlyRole) == 1;
        Vector3 start = owner.GetPos();
        // A walker at x 4 lands at x 6, and a flyer at z 5 lands at z 2.
        Tween move = owner.GoRoot.TweenPath(SlgDef.GetParabolaPath(start, start + (flies ? Fall : Slide), ArcHeight, 0f), Seconds)
            .SetEase(Ease.OutQuint);
        // Money appears where the owner is at that moment, so a flyer's waits for the landing,
        // while a walker's is dropped before he slides.
        if (flies)
            move.OnComplete(() => MaybeDropMoney(owner));
        else
            MaybeDropMoney(owner);
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.PlaySubTxt(start);
    }

    /// <summary>
    /// Otherwise the throw could still move a soldier who has gone on to another state.
    /// </summary>
    public override void Exit(EntitySiegeSoldier owner, params object[] args) => Tween.KillAll(owner.GoRoot);

    protected override void Receive(EntitySiegeSoldier owner, MessageBody message)
    {
        if (message.msgId == RoleActionEnum.Die)
            GameEventMgr.Instance.TriggerEvent(GameEventType.SOLDIER_DEADDONE, owner.Id);
    }

    private static void MaybeDropMoney(EntitySiegeSoldier owner)
    {
        if (!SlgDef.RandomBool(MoneyChance))
            return;
        SpEffectObject? money = SpEffectMgr.Instance.CreateEffectObj(SlgDef.Money, SiegeDef.PoolSiege, owner.ETimeModel);
        money?.GameObj?.Position = owner.GetPos();
    }
}
