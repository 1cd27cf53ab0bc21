using GameFramework.EventSystem;
using Marchlands;

namespace Sample.Demo;

/// <summary>A little play of side-view actors, and the directions that such plays are made of.</summary>
internal abstract class SideViewPage : Component
{
    protected const int KnightRole = 8001, MageRole = 8002;
    protected const int HitEffect = 1001, ExplosionEffect = 1005, LightningEffect = 1011;
    protected const float WalkSpeed = 2.6f, RunSpeed = 5.5f;

    private const TimeModel Model = TimeModel.Hero;
    private const float Pace = 0.025f;
    private const float SecondsToBlow = 0.38f, SecondsAfterBlow = 0.55f;

    // Whoever stands higher on the road is that much farther away, which sorts the actors.
    private const float DepthPerHeight = 0.1f;

    private const float EffectScale = 1.5f;

    private static readonly Vector3 s_chest = new(0f, 0.7f, 0f);

    private int _onTheirWay;

    public List<EntityActor> Actors { get; } = [];

    /// <summary>What the play has come to.</summary>
    public string Beat { get; protected set; } = "";

    /// <summary>The roles that the heroes will meet.</summary>
    protected abstract int[] Foes { get; }

    protected Wait AllStandBy => Wait.Until(() => _onTheirWay == 0);

    protected static void Fall(EntityActor actor)
    {
        actor.ChangeState(ActorState.Die);
        actor.PlayClip(RoleActionEnum.Die, false);
    }

    protected abstract IEnumerator<Wait> Play();

    protected override void Started()
    {
        // The scene camera's timer and speed lines run on the troop battle's time, which a battle may have left paused.
        TimeScaleMgr.Instance.ChangeScale(TimeModel.SlgBattle, 1f);
        GameEventMgr.Instance.AddEvent(GameEventType.ENTER_SCENE_STANDBY, OnStandBy);
        GalleryShow.Preload(Node, [KnightRole, MageRole, .. Foes], [HitEffect, ExplosionEffect, LightningEffect]);
        StartRoutine(Play());
    }

    protected override void Destroyed()
    {
        GameEventMgr.Instance.RemoveEvent(GameEventType.ENTER_SCENE_STANDBY, OnStandBy);
        if (ModelTimerMgr.Exists)
            ModelTimerMgr.Instance.DelAllTimer(TimeModel.SlgBattle);
        foreach (SpEffectObject effect in SpEffectMgr.Instance.Effects
            .Where(effect => effect.ETimeModel is Model or TimeModel.SlgBattle))
            SpEffectMgr.Instance.DelEffectObj(effect, clear: true);
    }

    /// <summary>Brings a new actor on from the wings. It leaves with the page.</summary>
    protected EntityActor Enter(int role, float fromX, float toX, float height, bool walks)
    {
        EntityActor actor =
            BattleEntityFactory.Instance.CreateRole(role, Actors.Count + 1, fromX > toX ? 1 : 0, Pace, Model, null)!;
        actor.GoRoot.SetParent(Node);
        actor.SetPos(Place(fromX));
        actor.ChangeState(ActorState.EnterScene, false, walks, Place(toX), walks ? WalkSpeed : RunSpeed);
        Actors.Add(actor);
        _onTheirWay++;
        return actor;

        Vector3 Place(float x) => Node.Position + new Vector3(x, height, height * DepthPerHeight);
    }

    /// <param name="landed">What else happens with the blow.</param>
    protected static Wait Strike(EntityActor attacker, EntityActor victim, Action? landed = null)
    {
        attacker.ChangeState(ActorState.Atk, false, victim, 0);
        return Wait.For(Blow(attacker, victim, HitEffect, landed));
    }

    /// <inheritdoc cref="Strike"/>
    protected static Wait Cast(EntityActor caster, EntityActor victim, int effect, Action? landed = null)
    {
        caster.ChangeState(ActorState.Skill);
        caster.PlayClip(RoleActionEnum.Skill1, false);
        return Wait.For(Blow(caster, victim, effect, landed));
    }

    private static IEnumerator<Wait> Blow(EntityActor attacker, EntityActor victim, int effect, Action? landed)
    {
        yield return Wait.Seconds(SecondsToBlow);
        EntityMessageDispatcher.Instance.SendMessage(MessageId.OnHit, attacker.Id, victim.Id);
        Vector3 spot = victim.GoRoot.Position + (effect == HitEffect ? s_chest : Vector3.Zero);
        if (SpEffectMgr.Instance.CreateEffectObj(effect, "", Model, victim.Id)?.GameObj is { } burst)
            (burst.Position, burst.LocalScale) = (spot, new Vector3(EffectScale));
        landed?.Invoke();
        yield return Wait.Seconds(SecondsAfterBlow);
    }

    private void OnStandBy() => _onTheirWay--;
}
