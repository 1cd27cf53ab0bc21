/*
 * Drives a TouchCamera with fed touches and wheel turns and checks where its node ends up and how
 * far it zooms. The constructor puts control and camera on one node, and xUnit builds a new
 * instance for each test case, so position, zoom and the count of moves start afresh. Most tests
 * go through Drag, which ends one step after the release, when a glide may already be under way.
 */
namespace Kiln.Tests;

/// <summary>The camera starts at the origin and sees 100 pixels a unit.</summary>
public sealed class TouchCameraTests : EngineTest
{
    /// <summary>
    /// The centre of a screen of 1280 by 720 pixels, so the starting view is 12.8 by 7.2 units.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private readonly SceneObject _node;
    private readonly Camera _camera;
    private readonly TouchCamera _control;
    private int _moves;

    public TouchCameraTests()
    {
        _node = new SceneObject("camera") { Position = new Vector3(0, 0, -10) };
        _camera = _node.Add(new Camera { Orthographic = true, OrthographicSize = 3.6f });
        _control = _node.Add(new TouchCamera { MinZoom = 2, MaxZoom = 50, Moved = () => _moves++ });
    }

    private static InputFeed Feed => InputFeed.Current;

    [Theory]
    [InlineData(GroundPlane.XY, -20)]
    [InlineData(GroundPlane.XZ, 60)]
    public void TheGroundStaysUnderTheFingerOfAPitchedCamera(GroundPlane ground, float pitch)
    {
        (_control.Ground, _camera.Orthographic) = (ground, false);
        (_node.Position, _node.EulerAngles) = (new Vector3(0, 10, -10), new Vector3(pitch, 0, 30));
        var plane = new Plane(ground == GroundPlane.XY ? Vector3.UnitZ : Vector3.UnitY, 0);
        // The grabbed world point is taken before the drag; afterwards it must project to where
        // the finger ended, within a tenth of a pixel.
        _camera.ScreenRay(Middle).TryHit(plane, out Vector3 grabbed);
        Drag(new Vector2(200, -100));
        Assert.True(Vector2.Distance(Middle + new Vector2(200, -100), _camera.WorldToScreen(grabbed).XY()) < 0.1f);
    }

    [Fact]
    public void AFlingGlidesToRestUnlessSomethingElseMovesTheCamera()
    {
        Drag(new Vector2(-100, 0));
        StepFor(3);
        Assert.False(_control.IsGliding);
        // The drag alone moves the camera 100 pixels, or 1 unit; whatever lies beyond that is the
        // glide.
        Assert.InRange(_node.Position.X, 1.5f, 3);

        Drag(new Vector2(-100, 0));
        _node.Position = new Vector3(7, 7, -10);
        Step(5);
        Assert.Equal(new Vector3(7, 7, -10), _node.Position);
    }

    [Fact]
    public void TheBoundaryHoldsTheViewAndTheRegionHoldsTheCamera()
    {
        (_control.BoundaryMin, _control.BoundaryMax) = (new Vector2(-7.4f, 0), new Vector2(7.4f, 2));
        Drag(new Vector2(-500, 300));
        // The view reaches 6.4 units to each side, so x stops at 7.4 - 6.4 = 1. The boundary is
        // only 2 units high, less than the view, so y settles on its middle, 1.
        Assert.True(Vector3.Distance(new Vector3(1, 1, -10), _node.Position) < 0.001f);

        _control.Region = [new(0, 2, 0), new(-2, 0, 0), new(0, -2, 0), new(2, 0, 0)];
        // The region is a diamond whose upper right edge is x + y = 2; the point on it nearest to
        // (5, 5) is (1, 1).
        Assert.Equal(new Vector3(1, 1, -10), _control.Clamp(new Vector3(5, 5, -10)));
        Assert.Equal(new Vector3(0.5f, 1, -10), _control.Clamp(new Vector3(0.5f, 1, -10)));
    }

    [Fact]
    public void APinchZoomsWithinItsLimitsAndIsNoTap()
    {
        new SceneObject("field").Add<FlatBox>().Size = new Vector2(99);
        int taps = 0;
        _control.Tapped += _ => taps++;
        Feed.Press(Middle);
        Feed.Press(Middle + new Vector2(100, 0), finger: 1);
        Feed.Move(Middle + new Vector2(120, 0), finger: 1);
        Step(2);
        // The fingers spread from 100 to 120 pixels, and 3.6 * 100 / 120 = 3.
        Assert.Equal(3, _control.Zoom, 0.001f);

        Feed.Move(Middle + new Vector2(600, 0), finger: 1);
        Feed.Release(finger: 1);
        Step(2);
        Feed.Release();
        Step(2);
        // A spread of 600 pixels would give 0.6, so MinZoom holds it at 2.
        Assert.Equal((2, 0), (_control.Zoom, taps));

        // A single finger that strays 19 pixels still counts as a tap.
        Drag(new Vector2(19, 0));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void TheFlagsKeepTheCameraStill()
    {
        _control.TouchOverUi = true;
        Feed.Scroll(1);
        Drag(new Vector2(100, 0));
        Assert.Equal((3.6f, 0), (_control.Zoom, _moves));

        (_control.TouchOverUi, _control.HoldStill) = (false, true);
        Drag(new Vector2(100, 0));
        _control.HoldStill = false;
        Step(5);
        // Moved is still raised for the ten moves of the drag while the camera is held, and no
        // stored glide starts once the hold ends.
        Assert.Equal((new Vector3(0, 0, -10), 10), (_node.Position, _moves));
    }

    [Fact]
    public void TheWheelWorksAgainAfterATouchOnTheUi()
    {
        Feed.Press(Middle);
        Step();
        // The test never clears this flag itself, so the wheel can work again only if the control
        // drops it after the touch has ended.
        _control.TouchOverUi = true;
        Feed.Release();
        Step(2);
        Feed.Scroll(1);
        Step();
        Assert.True(_control.Zoom < 3.6f);
    }

    private void Drag(Vector2 by)
    {
        Feed.Press(Middle);
        for (int i = 1; i <= 10; i++)
        {
            Step();
            // Each move is seen by the next step, and the last one shares its step with the
            // release, so the finger is still moving as it lifts.
            Feed.Move(Middle + by * i / 10);
        }

        Feed.Release();
        Step();
    }
}
