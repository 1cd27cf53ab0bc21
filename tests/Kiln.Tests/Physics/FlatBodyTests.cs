/*
 * Checks flat physics by letting bodies fall, slide and touch for set spans of time. Fixed places
 * a collider alone, which stays where it is put, and Body adds a FlatBody to the same node so that
 * it moves. Expected heights come from the shapes: a collider one unit high rests half a unit
 * above the surface that carries it. Contacts are read through ContactsOf, while entries into a
 * zone are counted by Doorman.
 */
namespace Kiln.Tests;

public sealed class FlatBodyTests : EngineTest
{
    /// <summary>
    /// Tolerance for resting heights, as a settled body need not sit exactly on the surface.
    /// </summary>
    private const float Near = 0.03f;

    [Fact]
    public void AForceLastsOneStep()
    {
        FlatBody body = Body(new FlatBox(), 0, 0, gravityScale: 0);
        body.Mass = 2;
        body.AddForce(new Vector2(100, 0));
        StepFor(1);
        // One fixed step of force 100 on mass 2; a force that stayed on for the whole second would
        // give about 50.
        Assert.Equal(100 * Clock.FixedDelta / 2, body.Velocity.X, 1e-5f);
    }

    [Fact]
    public void ACapsulePushesABoxAndFrictionStopsBothExactly()
    {
        FlatBox floor = Fixed(new FlatBox { Size = new Vector2(40, 1) }, 0, -0.5f);
        FlatBody pusher = Body(new FlatCapsule(), 0, 1), crate = Body(new FlatBox(), 2, 1);
        StepFor(1);
        pusher.Velocity = new Vector2(7, 0);
        StepFor(3);

        Assert.True(crate.Node.Position.X > 2.5f);
        Assert.Equal(0.5f, pusher.Node.Position.Y, Near);
        // Compared without tolerance: both must come to a full stop, not creep on at a tiny speed.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (pusher.Velocity, crate.Velocity));
        Assert.Contains(floor, ContactsOf(crate));
    }

    [Fact]
    public void ContactsIncludeZonesAndHoldRightAfterAMoveByHand()
    {
        FlatBox zone = Fixed(new FlatBox { IsTrigger = true, Size = new Vector2(4, 4) }, 10, 0);
        FlatBody body = Body(new FlatCapsule(), 0, 0, gravityScale: 0);
        Assert.Empty(ContactsOf(body));
        body.Node.Position = new Vector3(10, 0, 0);
        // No step lies between the move and this query, so GetContacts itself must take the new
        // position into account.
        Assert.Equal([zone], ContactsOf(body));

        for (int i = 0; i < 5; i++)
            Fixed(new FlatBox { IsTrigger = true }, 10, 0);
        // Six zones overlap the body now, but the count returned stops at the length of the array.
        Assert.Equal(4, ContactsOf(body).Length);
    }

    [Fact]
    public void AZoneReportsEachEntryOnceAndItsListenerMayDestroyTheVisitor()
    {
        Doorman doorman = Fixed(new FlatBox { IsTrigger = true }, 0, 0).Node.Add<Doorman>();
        FlatBody body = Body(new FlatCapsule(), 0, 0, gravityScale: 0);
        StepFor(0.2f);
        body.Node.Position = new Vector3(5, 0, 0);
        // The body has to spend some steps outside, or its return would not count as a new entry.
        StepFor(0.1f);
        Assert.Equal(1, doorman.Entries);

        body.Node.Position = Vector3.Zero;
        StepFor(0.2f);
        // The second entry makes Doorman destroy the body from within the callback, and the
        // simulation must carry on after that.
        Assert.Equal((2, false), (doorman.Entries, body.IsAlive()));
    }

    [Fact]
    public void AOneWayPlatformLetsABodyUpAndThenCarriesIt()
    {
        Fixed(new FlatBox { OneWay = true, Size = new Vector2(4, 0.2f) }, 0, 1.9f);
        FlatBody body = Body(new FlatCapsule(), 0, 0);
        body.Velocity = new Vector2(0, 12);
        StepFor(4);
        // The platform's top is at 1.9 + 0.1 = 2, and the capsule's centre rests half a unit above
        // it.
        Assert.Equal(2.5f, body.Node.Position.Y, Near);
    }

    [Fact]
    public void ObstaclesAreFollowedAsTheyChangeAndGo()
    {
        // A cup with its inner floor at y 0 and its rims at y 1. The box fits inside and rests at
        // 0.5; if the hollow were filled in, it would rest at 1.5.
        Vector2[] cup = [new(-2, 1), new(-2, -1), new(2, -1), new(2, 1), new(1, 1), new(1, 0), new(-1, 0), new(-1, 1)];
        FlatPolygon floor = Fixed(new FlatPolygon { Points = cup }, 0, 0);
        // The changes below add up, each starting from where the last one left floor and body. The
        // tuple that sets Enabled twice assigns from left to right, so the body goes off and on
        // again without a step between.
        FlatBody body = Body(new FlatBox(), 0, 2);
        (Action Change, float Height)[] changes =
        [
            (() => { }, 0.5f),
            (() => floor.Node.Position = new Vector3(0, -1, 0), -0.5f),
            (() => floor.Offset = new Vector2(0, -1), -1.5f),
            (() => (body.Enabled, body.Enabled) = (false, true), -1.5f),
        ];
        foreach ((Action change, float height) in changes)
        {
            change();
            StepFor(1.5f);
            Assert.Equal(height, body.Node.Position.Y, Near);
        }

        // The body lies at rest by now and has to start falling once its support is gone.
        floor.Node.Destroy();
        StepFor(1);
        Assert.True(body.Node.Position.Y < -5);
    }

    [Fact]
    public void ASmoothBodyCoversTheSameWayInEveryFrame()
    {
        FlatBody body = Body(new FlatBox(), 0, 0, gravityScale: 0);
        (body.Smooth, body.Velocity) = (true, new Vector2(6, 0));
        Step(3);
        for (int i = 0; i < 12; i++)
        {
            float before = body.Node.Position.X;
            Step();
            // At 6 units a second a frame of 1/60 s covers 0.1, even where frames and fixed steps
            // do not line up.
            Assert.Equal(0.1f, body.Node.Position.X - before, 1e-3f);
        }
    }

    [Fact]
    public void SteadyStepsAllocateNoMoreThanTheSolverDoes()
    {
        // The library itself takes this much in each step for each group of touching bodies.
        const int SolverBytes = 88;
        // Without friction the capsule slides on for the whole measurement, touching floor and
        // zone throughout. Both are long enough that it never leaves the zone, so Doorman does not
        // reach its second entry.
        Fixed(new FlatBox { Size = new Vector2(4000, 1), Friction = 0 }, 0, -0.5f);
        Fixed(new FlatBox { IsTrigger = true, Size = new Vector2(4000, 1) }, 0, 1).Node.Add<Doorman>();
        Body(new FlatCapsule(), 0, 0.5f).Velocity = new Vector2(3, 0);
        StepFor(1);
        // Rounding comes before the cast, because a quotient just under a whole number would lose
        // a step from the allowance.
        Assert.InRange(Allocations.Least(() => StepFor(1)), 0, SolverBytes * (long)MathF.Round(1 / Clock.FixedDelta));
    }

    private static T Fixed<T>(T collider, float x, float y) where T : FlatCollider =>
        new SceneObject("thing") { Position = new Vector3(x, y, 0) }.Add(collider);

    private static FlatBody Body(FlatCollider collider, float x, float y, float gravityScale = 1) =>
        Fixed(collider, x, y).Node.Add(new FlatBody { GravityScale = gravityScale });

    private static FlatCollider?[] ContactsOf(FlatBody body)
    {
        var contacts = new FlatCollider?[4];
        // Cuts the array to the returned count; a count above its length would throw here.
        return contacts[..body.Node.Get<FlatCollider>()!.GetContacts(contacts)];
    }

    private sealed class Doorman : Component, IZoneListener
    {
        public int Entries { get; private set; }

        public void ZoneEntered(FlatCollider visitor)
        {
            if (++Entries == 2)
                visitor.Node.DestroyNow();
        }
    }
}
