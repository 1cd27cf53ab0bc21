/*
 * Puts single battle actors, and the speed lines of the camera agent, through frames and checks
 * what shows on screen: clip, facing, sorting order and place. Load makes an actor through the
 * entity factory and returns once the load callback has fired, so the asserts act on a finished
 * model. The tests then change its state and let time run with the base class's helpers.
 */
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class SideViewActorTests : RunningClientTest
{
    private const int Knight = 8001, Orc = 8003, Golem = 8005, Bombard = 1002;

    // Four units a second.
    private const float Pace = 0.025f;

    [Fact]
    public void The_last_play_before_loading_is_made_and_a_hit_interrupts_only_idling()
    {
        // A role that has no row gives null instead of an actor.
        Assert.Null(BattleEntityFactory.Instance.CreateRole(-1, 1, 0, Pace, TimeModel.Hero, null));
        EntityActor knight = Load(Knight, before: actor =>
        {
            // These plays arrive before the wait for the model. Win is replaced by Run, and
            // "dance" is no known clip, so Run is what remains once the model is there.
            actor.PlayClip(RoleActionEnum.Win, true);
            actor.PlayClip(RoleActionEnum.Run, true);
            actor.PlayClip("dance", true);
        });
        Hit();
        Assert.Equal(RoleActionEnum.Run, knight.RoleAction);

        // The first hit left Run playing; only from Idle does the same message bring up OnHit,
        // which falls back to Idle within half a second.
        knight.ChangeState(ActorState.Idle);
        Hit();
        Assert.Equal(RoleActionEnum.OnHit, knight.RoleAction);
        Pass(0.5f);
        Assert.Equal(RoleActionEnum.Idle, knight.RoleAction);

        void Hit() => EntityMessageDispatcher.Instance.SendMessage(MessageId.OnHit, 0, knight.Id);
    }

    [Fact]
    public void It_faces_its_way_or_its_target_and_stands_by_once_after_entering()
    {
        EntityActor knight = Load(Knight), orc = Load(Orc, faceDir: 1);
        int standBys = 0;
        GameEventMgr.Instance.AddEvent(GameEventType.ENTER_SCENE_STANDBY, () => standBys++);
        knight.ChangeState(ActorState.EnterScene, false, true, Vector3.UnitX, 2L);
        orc.ChangeState(ActorState.GoNext, false, 0.0);
        Pass(2f);
        Assert.Equal((1, ActorState.Idle, false), (standBys, knight.CurState, knight.DirLeft));
        // Two seconds at four units a second, facing left, end near -8.
        Assert.Equal(-8f, orc.GoRoot.Position.X, 0.2f);

        // The orc now stands far to the left, so striking it turns the knight left.
        knight.ChangeState(ActorState.Atk, false, orc, 0);
        Pass(1f);
        Assert.Equal((ActorState.Idle, true), (knight.CurState, knight.DirLeft));
        // Without AutoDirBySpeed a walk to the right leaves the facing as it was.
        knight.AutoDirBySpeed = false;
        knight.MoveDir(Vector3.UnitX);
        Frames(2);
        Assert.True(knight.DirLeft);
    }

    [Fact]
    public void Skeletons_sort_by_place_while_they_live_and_models_turn_as_a_whole()
    {
        EntityActor golem = Load(Golem), bombard = Load(Bombard, faceDir: 1);
        Renderer skeleton = golem.GoFoot.Get<Renderer>()!;
        golem.SetPos(-Vector3.UnitY);
        golem.UpOrderLayer = true;
        golem.ChangeState(ActorState.Die);
        // This move comes after death, so the order expected below is still that of the place at
        // -Y.
        golem.SetPos(Vector3.UnitY);
        Frames(2);

        Assert.Equal(("6", BattleDef.GetOrderByCpos(-Vector3.UnitY)), (skeleton.SortingLayer, skeleton.SortingOrder));
        Assert.Equal(-1f, bombard.GoRoot.Forward.X, 1e-4f);
    }

    [Fact]
    public void A_script_directs_it()
    {
        EntityActor knight = Load(Knight);
        RunLua("""
            function Direct(actor, target)
                local place = actor.HorDir
                actor:PlayClip('win', true)
                assert(actor.RoleAction == 'win')
                actor:ChangeState(2, false, false, place)
                actor:MovePos(place, function() actor:ChangeState(3, false, target, 0) end)
            end
            """);

        LuaMgr.Instance.VoidCallFunc("Direct", knight, (object)knight);

        WaitUntil("it strikes", () => knight.RoleAction == RoleActionEnum.Atk);
        Assert.Equal(Vector3.UnitX, knight.GoRoot.Position);
    }

    [Fact]
    public void Speed_lines_are_made_once_and_leave_other_effects_alone()
    {
        // Same effect, but made outside the camera: hiding the camera's own lines must not hide
        // this one.
        SpEffectObject other = SpEffectMgr.Instance.CreateEffectObj(SlgDef.SpeedLine, SlgDef.PoolSlg, TimeModel.SlgBattle)!;
        CameraAgent camera = new SceneObject("CameraParent").Add<CameraAgent>();

        // Hiding comes first, when nothing has been made yet, and showing twice must still leave a
        // single child.
        foreach (bool shown in new[] { false, true, true, false })
            camera.SpeedLine(shown);

        Assert.True(other.GameObj!.Active);
        Assert.False(Assert.Single(camera.Node.Children).Active);
    }

    private EntityActor Load(int role, int faceDir = 0, Action<EntityActor>? before = null)
    {
        bool loaded = false;
        EntityActor actor = BattleEntityFactory.Instance.CreateRole(role, 1, faceDir, Pace, TimeModel.Hero, () => loaded = true)!;
        before?.Invoke(actor);
        WaitUntil("its model has loaded", () => loaded);
        return actor;
    }
}
