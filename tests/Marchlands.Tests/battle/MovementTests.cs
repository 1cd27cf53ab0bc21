/*
 * Checks the movement code with hand-made scene objects: steering behaviours on a Vehicle, the
 * simpler MoveComp, and the camera rig that follows troops. A vehicle is stepped by calling
 * CalculateForces and then UpdatePos, the first to gather the forces and the second to move by
 * them, while a MoveComp needs only OnUpdate. Most expected values can be worked out by hand from
 * the speeds and distances given in the test.
 */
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
        // The destinations run from 0 to 4.95 along X while the walker sets out along Z. At speed
        // 4 a step of 0.33 s covers 1.32 units, so a long step can carry it past its goal; it must
        // still arrive once and stop.
        for (int walk = 0; walk < 100; walk++)
        {
            Vehicle vehicle = NewVehicle<SteerForPoint>(randomSpeed: 0.4f);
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

    [Theory]
    [InlineData(0f, 1f, 3.7947f, 1.2649f)]
    [InlineData(-1f, 0f, 4f, 0f)]
    public void A_pursuit_leads_a_crossing_target_and_meets_one_that_comes_head_on(float x, float z, float forceX, float forceZ)
    {
        Vehicle vehicle = NewVehicle<SteerPursuit>();
        vehicle.Node.Forward = Vector3.UnitX;
        var heading = new Vector3(x, 0f, z);
        // The crossing target moves 2 units a second along Z. The expected force has length 4 and
        // the direction (9, 0, 3), so it aims where the target will be in 1.5 s. A head-on target
        // stays on the X axis, and so does the force.
        vehicle.SetSteerPurSuit(() => new Vector3(9f, 0f, 0f), () => heading, () => heading * 2f);

        vehicle.CalculateForces();

        Assert.InRange(Vector3.Distance(new Vector3(forceX, 0f, forceZ), vehicle.V3Forces), 0f, 1e-3f);
    }

    [Fact]
    public void Fleeing_compares_the_squared_distance_and_separation_pushes_from_what_the_radar_last_found()
    {
        Vehicle vehicle = NewVehicle<SteerFlee>(), crowded = NewVehicle<SteerSeparation>();
        SteerFlee flee = vehicle.Node.Get<SteerFlee>()!;
        (flee.TagPoint, flee.fleeDis) = (new Vector3(2f, 0f, 0f), 3f);
        Assert.Equal(Vector3.Zero, flee.Force);
        flee.fleeDis = 4f;
        Assert.Equal(new Vector3(-4f, 0f, 0f), flee.Force);

        SteerSeparation separation = crowded.Node.Get<SteerSeparation>()!;
        crowded.Node.Position = new Vector3(0.5f, 0.2f, 0f);
        // The first vehicle stands at the origin, but the radar has not looked since this one was
        // moved. Once refreshed it gives a push of 2, the inverse of the 0.5 between them; the
        // height of 0.2 plays no part.
        Assert.Equal(Vector3.Zero, separation.Force);
        crowded.Node.Get<GroupRadar>()!.FreshNeighbors();
        Assert.Equal(new Vector3(2f, 0f, 0f), separation.Force);
    }

    [Fact]
    public void A_thrown_vehicle_comes_down_and_reports_its_landing()
    {
        Vehicle vehicle = NewVehicle<SteerParabola>();
        SteerParabola parabola = vehicle.Node.Get<SteerParabola>()!;
        int landings = 0;
        (vehicle.Mass, parabola.m_v3StartSpeed, parabola.OnArrival) = (1f, new Vector3(2f, 3f, 0f), _ => landings++);

        vehicle.SetSteerState(SteerName.NameSteerParabola, true);
        // Thrown up at 3, it is in the air for about 0.6 s and covers 1.2 at a forward speed of 2.
        // The steps add up to 1 s, so they go on after the landing, which must not be reported
        // twice.
        for (int i = 0; i < 100; i++)
        {
            vehicle.CalculateForces();
            vehicle.UpdatePos(0.01f);
        }

        Assert.Equal(1, landings);
        Assert.InRange(Vector3.Distance(new Vector3(1.2f, 0f, 0f), vehicle.Postion), 0f, 0.05f);
    }

    [Fact]
    public void A_uniform_move_lands_on_its_point_and_reports_that_until_it_is_stopped()
    {
        var node = new SceneObject("Mover");
        var move = new MoveComp(node);
        List<float> arrivals = [];
        move.RegOnArrive(() => arrivals.Add(node.Position.X));
        move.UniformMove(3f, Vector3.UnitX);

        // Each step covers 0.3, so the fourth would reach 1.2 but stops at 1. The fifth reports
        // the arrival again, because nothing has stopped the move.
        for (int i = 0; i < 5; i++)
            move.OnUpdate(0.1f);

        Assert.Equal([1f, 1f], arrivals);
    }

    [Fact]
    public void A_move_keeps_up_with_its_node_and_an_acceleration_stops_growing()
    {
        SceneObject node = new("Mover"), quarry = new("Quarry") { Position = Vector3.UnitX * 5 };
        var move = new MoveComp(node);
        move.UniformMoveTransform(3f, quarry);
        move.OnUpdate(0.1f);
        // The quarry moves after the first step. The node is then about 2 away and has ten steps
        // of 0.3 to get there, which works only if the goal is read anew as it goes.
        quarry.Position = Vector3.UnitZ * 2;
        for (int i = 0; i < 10; i++)
            move.OnUpdate(0.1f);
        Assert.Equal(quarry.Position, node.Position);

        // The length of the direction does not count: 20 for 0.25 s gives 5, not 15. Another
        // second would give 25, but the speed is held at 10.
        move.AccelerationMoveDir(20f, Vector3.UnitY * 3, stopVo: true);
        move.OnUpdate(0.25f);
        Assert.Equal(Vector3.UnitY * 5, move.Velocity);
        move.OnUpdate(1f);
        Assert.Equal(Vector3.UnitY * 10, move.Velocity);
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
        // The second shake begins 0.2 s into the first, which lasts 0.5 s. The camera must come
        // back to its initial place and not to the shaken one.
        rig.ShakeCamera(0);
        StepFor(10f);

        // The active troops stand at X 0 and 10, whose middle is 5, and the offset of 2 makes 7. A
        // mean that counted the inactive one would end near 5.3. Their Z is not followed.
        Assert.True(Vector3.Distance(new Vector3(7f, 0f, 0f), root.Position) < 0.01f);
        Assert.True(camera.LocalPosition.Near(rig.CameraInitPos));
    }

    private static Vehicle NewVehicle<T>(float randomSpeed = 0f) where T : SteerBase, new()
    {
        var node = new SceneObject("Walker");
        // The behaviour starts disabled; a test sets it going through the vehicle or reads its
        // Force directly.
        node.Add<T>().Enabled = false;
        Vehicle vehicle = node.Add<Vehicle>();
        vehicle.Init(0.5f, 4f, randomSpeed, SlgDef.SoldierLayer, false);
        return vehicle;
    }
}
