/*
 * Directs a scripted ambush as a routine that SideViewPage starts. Play moves through its beats by
 * waiting on actors, blows and camera callbacks, and Beat is both the progress shown to others and
 * the signal that ends the run. Gale is an order from outside that shares the camera, so _inGale
 * and Beat keep it and the run apart.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>Two heroes run down a road into an ambush, under the scene camera.</summary>
internal sealed class QuestPage : SideViewPage
{
    private const int OrcRole = 8003, GoblinRole = 8004;
    private const float AmbushX = 14f;
    private const float UsualView = 30f, WideView = 33f, CloseView = 26f;

    private bool _inGale;

    public CameraAgent Agent => Node.GetInChildren<CameraAgent>()!;

    protected override int[] Foes => [OrcRole, GoblinRole];

    public void Gale()
    {
        // Refused during the run, when the camera is following the knight, and while another gale
        // blows.
        if (_inGale || Beat == "Run")
            return;
        _inGale = true;
        Agent.HorizontalShakeCamera(() =>
        {
            Agent.ShakeCameraLoop(false);
            (Agent.Node.Find("Fx")!.Active, Node.Find("BgRoot")!.Active, _inGale) = (false, true, false);
        });
    }

    protected override IEnumerator<Wait> Play()
    {
        CameraAgent camera = Agent;
        Beat = "Opening";
        camera.StartMove(() => Beat = "Entrance");
        EntityActor knight = Enter(KnightRole, -9f, -2.2f, -0.15f, walks: true);
        EntityActor mage = Enter(MageRole, -10.5f, -3.9f, 0.25f, walks: true);
        yield return AllStandBy;
        // A gale begun during the entrance must end first; from the next beat on, Gale refuses new
        // ones.
        yield return Wait.Until(() => !_inGale);

        Beat = "Run";
        // Actors holds just the two heroes until the foes enter below.
        Actors.ForEach(hero => hero.ChangeState(ActorState.GoNext, false, RunSpeed));
        camera.WaitFollowX(() => knight.GoRoot.Position, 1.5f);
        camera.SpeedLine(true);
        camera.TweenFOV(WideView, 1f);
        // The camera's callback changes Beat, which the wait below polls every time it is checked.
        camera.TriggerX(AmbushX, 0.6f, () => Beat = "Ambush");
        yield return Wait.Until(() => Beat == "Ambush");

        float x = knight.GoRoot.Position.X;
        foreach (EntityActor hero in Actors)
        {
            hero.StopMove();
            hero.ChangeState(ActorState.Idle);
        }

        camera.StopFollow();
        camera.SpeedLine(false);
        camera.TweenPos(x + 2f, 1f);
        camera.TweenFOV(CloseView, 1.4f);
        // Foes are placed from where the knight stopped: with x at 14, the orc is given 24 to
        // start from and 15.5 to reach.
        EntityActor orc = Enter(OrcRole, x + 10f, x + 1.5f, -0.15f, walks: false);
        EntityActor goblin = Enter(GoblinRole, x + 11f, x + 3.3f, 0.25f, walks: false);
        yield return AllStandBy;

        Beat = "Fight";
        // Each blow lands after 0.38 s and is waited out for 0.55 s more, so the exchanges never
        // overlap.
        yield return Strike(orc, knight, camera.ShakeCamera);
        yield return Strike(knight, orc);
        Beat = "Spell";
        // The fall is passed as the landed action, so the goblin drops with the hit and not when
        // the cast begins.
        yield return Cast(mage, goblin, LightningEffect, () => Fall(goblin));
        yield return Strike(orc, knight, camera.ShakeCamera);
        yield return Cast(mage, orc, ExplosionEffect, () => camera.ShakeCamera(0.8f));
        yield return Strike(knight, orc, () => Fall(orc));

        camera.TweenFOV(UsualView, 1f);
        knight.ChangeState(ActorState.Win);
        mage.ChangeState(ActorState.Win);
        Beat = "Victory";
    }
}
