/*
 * Checks the two camera agents by stepping time by hand. The constructor hangs a Camera node under
 * a CameraParent, and each test adds the agent it needs to that node.
 */
namespace Marchlands.Tests;

public sealed class SideViewCameraTests : ClientTest
{
    private readonly SceneObject _eye;

    public SideViewCameraTests() => _eye = new SceneObject("Camera", new SceneObject("CameraParent"));

    [Fact]
    public void It_waits_for_its_target_to_pass_and_triggers_once()
    {
        CameraAgent agent = _eye.Add<CameraAgent>();
        (float target, int calls) = (4f, 0);
        agent.StartMove(() => calls += 10);
        agent.WaitFollowX(() => new Vector3(target, 9f, 9f), 1f);
        // The two callbacks add 10 and 1, so a total of 11 shows that each ran exactly once.
        agent.TriggerX(-1f, 0.5f, () => calls++);
        StepFor(1f);
        Assert.Equal(Vector3.Zero, agent.CamPos);

        // At 4 the target had not passed the camera, which stayed at zero. Its height and depth of
        // 9 never show in CamPos.
        target = -5f;
        Step(1, 0.25f);
        Assert.Equal(-Vector3.UnitX, agent.CamPos);
        StepFor(1f);
        Assert.Equal(11, calls);
    }

    [Fact]
    public void Looped_shakes_go_on_until_they_are_stopped_and_then_settle()
    {
        CameraAgent agent = _eye.Add<CameraAgent>();
        agent.ShakeCameraLoop(true);
        StepFor(1.7f);
        Assert.NotEqual(Vector3.Zero, _eye.LocalPosition);
        agent.ShakeCameraLoop(false);
        StepFor(1.6f);
        // No tween may be left running, or the loop would only look settled.
        Assert.Equal((Vector3.Zero, 0), (_eye.LocalPosition, Tween.ActiveCount));
    }

    [Fact]
    public void The_hero_camera_ignores_empty_shakes_and_returns_from_real_ones()
    {
        HeroCameraAgent agent = _eye.Add<HeroCameraAgent>();
        agent.SetPos(Vector3.One);
        agent.DoShake();
        agent.DoShake(HeroCameraAgent.ShakeEnum.NotShake);
        Assert.Equal((0, false), (Tween.ActiveCount, _eye.Get<BlurEffect>()!.Enabled));

        agent.DoShake(HeroCameraAgent.ShakeEnum.ShakeBig);
        // Shortly after the start the camera is off its place; at 0.7 seconds it is exactly back.
        StepFor(0.2f);
        Assert.NotEqual(Vector3.One, _eye.Position);
        StepFor(0.5f);
        Assert.Equal(Vector3.One, _eye.Position);
    }
}
