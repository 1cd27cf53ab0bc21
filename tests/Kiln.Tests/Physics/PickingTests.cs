/*
 * Checks Picking's ray, point and sphere queries against colliders placed so that a wrong rule
 * picks another object or none. The queries follow creation directly, without a Step, so they must
 * see new and changed colliders at once.
 */
namespace Kiln.Tests;

public sealed class PickingTests : EngineTest
{
    [Fact]
    public void ARayFindsTheNearestEnabledBoxOfItsLayers()
    {
        // The zero depth scale flattens the far box into a plane at z 0, which the ray must still
        // hit.
        var flatParent = new SceneObject("flat") { LocalScale = new Vector3(2, 2, 0) };
        BoxCollider far = new SceneObject("far", flatParent) { Layer = 8 }.Add<BoxCollider>();
        BoxCollider near = new SceneObject("near") { Position = new Vector3(0.9f, 0, -3) }.Add<BoxCollider>();
        new SceneObject("ball") { Position = new Vector3(0.9f, 0, -6) }.Add<SphereCollider>();
        var ray = new Ray(new Vector3(0.9f, 0, -10), Vector3.UnitZ);

        Assert.Equal(new RayHit(near, new Vector3(0.9f, 0, -3.5f), 6.5f), Picking.Raycast(ray));
        // Mask 256 is the bit of layer 8. The far box is 10 units away, so a limit of 9 misses it.
        Assert.Same(far, Picking.Raycast(ray, 150, 256)?.Collider);
        Assert.Null(Picking.Raycast(ray, 9, 256));
        Assert.Null(Picking.Raycast(ray with { Direction = Vector3.Zero }));
        near.Enabled = false;
        Assert.Same(far, Picking.Raycast(ray)?.Collider);
        // The sphere spans z -5.6 to -3.6 and ends 0.1 short of the near box.
        Assert.Equal(["ball"], Picking.OverlapSphere(new Vector3(0.9f, 0, -4.6f), 1).Select(found => found.Node.Name));
    }

    [Fact]
    public void AFlatRayWithoutDirectionPicksWhatIsOnTopAtItsOrigin()
    {
        FlatBox top = new SceneObject("top") { EulerAngles = new Vector3(0, 0, 45) }.Add<FlatBox>();
        top.Node.Add<SpriteRenderer>().SortingOrder = 1;
        FlatCapsule under = new SceneObject("under").Add(new FlatCapsule { Size = new Vector2(2, 4) });

        Assert.Same(top, Picking.FlatRaycast(new Vector2(0.6f, 0), Vector2.Zero, 50)?.Collider);
        // Turned by 45 degrees, the box reaches 0.707 along the axes, so it holds (0.6, 0) but not
        // (0.45, 0.45).
        Assert.Same(under, Picking.FlatPoint(new Vector2(0.45f, 0.45f))?.Collider);
        Assert.Null(Picking.FlatPoint(new Vector2(0.9f, 1.9f)));
        // The distance is in world units, not in multiples of the direction's length of 3.
        Assert.Equal(4, Picking.FlatRaycast(new Vector2(-5, 0), new Vector2(3, 0), 50)!.Value.Distance, 0.001f);
        Assert.Null(Picking.FlatRaycast(new Vector2(-5, 0), -Vector2.UnitX, 50));
    }
}
