/*
 * Pins down the conventions of positions, rotations and scales on scene objects, and how they
 * behave at degenerate values. Expected poses are worked out by hand and compared with a small
 * tolerance where rotation brings rounding; a property test covers the Euler conversion.
 */
using CsCheck;

namespace Kiln.Tests;

public sealed class SpaceTests : EngineTest
{
    [Fact]
    public void SpaceIsLeftHandedAndEulerAnglesReadBackWithinATurn()
    {
        var node = new SceneObject("node") { EulerAngles = new Vector3(0, 90, 0) };
        // A yaw of 90 degrees turns forward from +Z to +X, which makes the space left-handed.
        Assert.True(node.Forward.Near(Vector3.UnitX));
        node.EulerAngles = new Vector3(-30, -90, 370);
        Assert.True(Vector3.Distance(new Vector3(330, 270, 10), node.EulerAngles) < 1e-3f);
        node.Forward = -Vector3.UnitZ;
        Assert.Equal(new Vector3(0, 180, 0), node.EulerAngles);
    }

    [Fact]
    public void EulerAnglesDescribeTheirRotationAlsoLookingStraightUpOrDown() =>
        Gen.Select(Gen.Int[-24, 24], Gen.Int[-24, 24], Gen.Int[-24, 24]).Sample((x, y, z) =>
        {
            // Multiples of 15 from -360 to 360 often hit a pitch of exactly 90, where many angle
            // triples describe one rotation. So rotations are compared, not angles, and by the
            // absolute dot product, since q and -q are the same rotation.
            Quaternion rotation = Rotations.FromEuler(x * 15f, y * 15f, z * 15f);
            return MathF.Abs(Quaternion.Dot(rotation, Rotations.FromEuler(rotation.ToEuler()))) > 0.99999f;
        }, iter: 3000);

    [Fact]
    public void ReparentingKeepsTheWorldPoseOrTheLocalValues()
    {
        var parent = new SceneObject("parent") { Position = new(10, 0, 0), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        SceneObject stays = new("stays") { Position = Vector3.UnitZ }, moves = new("moves") { Position = Vector3.UnitZ };
        stays.SetParent(parent);
        moves.SetParent(parent, keepWorldPose: false);
        Assert.True(
            stays.Position.Near(Vector3.UnitZ) && stays.Forward.Near(Vector3.UnitZ) && stays.WorldScale.Near(Vector3.One));
        // The local (0, 0, 1) is doubled by the scale, turned to +X by the yaw and moved by 10,
        // which gives 12.
        Assert.True(moves.Position.Near(new Vector3(12, 0, 0)));

        parent.Position = Vector3.Zero;
        Assert.True(moves.Position.Near(new Vector3(2, 0, 0)));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(moves));
    }

    [Fact]
    public void ZeroScalesAndZeroVectorsGiveNoNaN()
    {
        var flat = new SceneObject("flat") { LocalScale = new Vector3(2, 2, 0) };
        var child = new SceneObject("child") { Position = new Vector3(4, 6, 8), Forward = Vector3.Zero };
        child.SetParent(flat);
        // The flat parent cannot hold a depth, so z becomes 0 instead of the result of a division
        // by zero.
        Assert.Equal(new Vector3(4, 6, 0), child.Position);
        Assert.Equal(Vector3.Zero, Vector3.Transform(child.Position, child.WorldToLocal));
        Assert.Equal(0f, Vectors.Angle(Vector3.Zero, Vector3.One));
        // Opposite vectors define no single plane to turn in, yet the midpoint must still have
        // length 1.
        Assert.Equal(1f, Vectors.Slerp(Vector3.UnitX, -Vector3.UnitX, 0.5f).Length(), 4);
    }
}
