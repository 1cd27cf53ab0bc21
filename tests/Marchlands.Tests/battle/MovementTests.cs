namespace Marchlands.Tests;

public sealed class MovementTests : ClientTest
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 15f)]
    [InlineData(0.1f)]
    [InlineData(0.33f)]
    public void A_steered_walk_reports_one_arrival_however_long_its_steps_are(float seconds)
    {
        for (int walk = 0; walk < 100; walk++)
        {
            var node = new SceneObject("Walker");
            node.Add<SteerForPoint>().Enabled = false;
            Vehicle vehicle = node.Add<Vehicle>();
            vehicle.Init(0.5f, 4f, 0.4f, SlgDef.SoldierLayer, false);
            vehicle.V3Velocity = new Vector3(0f, 0f, 4f);
            int arrivals = 0;
            vehicle.SetSteerForPoint(new Vector3(walk * 0.05f, 0f, 0f), _ => arrivals++, 2.5f, false);

            for (float time = 0f; time < 4f; time += seconds)
            {
                vehicle.CalculateForces();
                vehicle.UpdatePos(seconds);
            }

            Assert.Equal((1, Vector3.Zero), (arrivals, vehicle.V3Velocity));
        }
    }

    [Fact]
    public void A_uniform_move_lands_on_its_point_and_reports_that_until_it_is_stopped()
    {
        var node = new SceneObject("Mover");
        var move = new MoveComp(node);
        List<float> arrivals = [];
        move.RegOnArrive(() => arrivals.Add(node.Position.X));
        move.UniformMove(3f, Vector3.UnitX);

        for (int i = 0; i < 5; i++)
            move.OnUpdate(0.1f);

        Assert.Equal([1f, 1f], arrivals);
    }

    [Fact]
    public void The_camera_follows_the_active_troops_and_settles_after_overlapping_shakes()
    {
        var root = new SceneObject("Rig");
        SceneObject camera = new SceneObject("SceneCamera", root).Add<Camera>().Node;
        SlgCameraAgent rig = root.Add(new SlgCameraAgent { ShakeList = [new ShakeParams { shakeTime = 0.5f }] });
        SceneObject[] troops = [new("A"), new("B") { Position = new Vector3(10f, 0f, 5f) }, new("Dead") { Active = false }];

        rig.Follow(troops, 2f);
        rig.ShakeCamera(0);
        StepFor(0.2f);
        rig.ShakeCamera(0);
        StepFor(10f);

        Assert.True(Vector3.Distance(new Vector3(7f, 0f, 0f), root.Position) < 0.01f);
        Assert.True(camera.LocalPosition.Near(rig.CameraInitPos));
    }
}
