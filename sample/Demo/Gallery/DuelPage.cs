/*
 * Stages a short scripted fight. Play is a coroutine that yields a wait after each step, and sets
 * Beat to name the part it has reached. Shakes come both from the script and from an event, to
 * which the page listens from Started to Destroyed.
 */
using GameFramework.EventSystem;
using Marchlands;

namespace Sample.Demo;

/// <summary>Two heroes fell a golem, under the hero camera.</summary>
internal sealed class DuelPage : SideViewPage
{
    private const int GolemRole = 8005;
    private const float CloseSize = 3.1f;

    /// <summary>
    /// Searches the children at each call, so Play keeps the result in a local.
    /// </summary>
    public HeroCameraAgent Agent => Node.GetInChildren<HeroCameraAgent>()!;

    public bool IsBlurred => Agent.Node.Get<BlurEffect>()!.Enabled;

    protected override int[] Foes => [GolemRole];

    public void Blur() => Agent.Blur(!IsBlurred);

    protected override void Started()
    {
        base.Started();

        // The golem's blow asks for a shake by itself.
        GameEventMgr.Instance.AddEvent<HeroCameraAgent.ShakeEnum>(GameEventType.SHAKE_CAMERA, Shake);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // Takes off the same method that Started added; left on, the event would still call a
        // destroyed page.
        GameEventMgr.Instance.RemoveEvent<HeroCameraAgent.ShakeEnum>(GameEventType.SHAKE_CAMERA, Shake);
    }

    protected override IEnumerator<Wait> Play()
    {
        HeroCameraAgent camera = Agent;
        Beat = "Entrance";
        EntityActor knight = Enter(KnightRole, -9f, -0.7f, -0.1f, walks: false);
        EntityActor mage = Enter(MageRole, -10f, -2.7f, 0.25f, walks: false);
        EntityActor golem = Enter(GolemRole, 10f, 1.5f, -0.05f, walks: false);
        Tween.Between(camera, BattleDef.c_fDesignCameraSize, CloseSize, 1.8f, size => camera.SetCameraSize((float)size));
        yield return Wait.Seconds(0.6f);
        // Clears a blur that Blur may have switched on before the fight.
        camera.Blur(false);
        yield return AllStandBy;

        Beat = "Fight";
        yield return Strike(golem, knight);
        // The knight's blow raises no shake of its own here, so the script passes one along.
        yield return Strike(knight, golem, () => Shake(HeroCameraAgent.ShakeEnum.ShakeSmall));
        yield return Strike(golem, knight);
        Beat = "Spell";
        // The golem falls inside the callback, together with the shake, rather than after the
        // whole cast.
        yield return Cast(mage, golem, ExplosionEffect, () =>
        {
            camera.DoShake();
            Fall(golem);
        });

        knight.ChangeState(ActorState.Win);
        mage.ChangeState(ActorState.Win);
        Beat = "Victory";
    }

    private void Shake(HeroCameraAgent.ShakeEnum kind) => Agent.DoShake(kind);
}
