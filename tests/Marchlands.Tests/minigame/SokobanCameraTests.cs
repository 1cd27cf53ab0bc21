/*
 * Checks where SokobanCamera settles and how it sizes its view. The constructor builds a target
 * and a main camera and runs one frame, so that each test starts with the camera already
 * following; a test then moves the target or changes the screen and compares the outcome.
 */
namespace Marchlands.Tests;

public sealed class SokobanCameraTests : ClientTest
{
    private readonly SceneObject _target;
    private readonly Camera _view;
    private readonly SokobanCamera _camera;

    public SokobanCameraTests()
    {
        Screen.SetResolution(1440, 720);
        _target = new SceneObject("Target");
        var node = new SceneObject(SokobanDef.CameraName) { Tag = Camera.MainTag, Position = new Vector3(0, 0, -10) };
        _view = node.Add(new Camera { Orthographic = true });
        _camera = node.Add(new SokobanCamera { Target = _target });
        Step();
    }

    /// <summary>
    /// A step of 0.05 is too slow to look ahead; one of 0.2 shifts the view by 3, which fades by
    /// 0.5 a second: 2 is left after 2 s, nothing after 7 s.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0, 0)]
    [InlineData(-0.2f, 0, -3)]
    [InlineData(0.2f, 2, 2)]
    [InlineData(0.2f, 7, 0)]
    public void ItLooksAheadOfAFastTargetAndSlowlyBack(float stride, float restSeconds, float ahead)
    {
        _target.Position = new Vector3(stride, 0, 0);
        Step();
        StepFor(restSeconds);
        _camera.TeleportCameraToTarget();
        Assert.True(Vector3.Distance(new Vector3(stride + ahead, 0, -10), _camera.Node.Position) < 0.01f);
    }

    // The view is 20 x 10, and the level's centre is at (5, 0).
    [Theory]
    [InlineData(40, 30, true, 15, 10)]
    [InlineData(12, 30, true, 5, 10)]
    [InlineData(0, 0, true, 50, 50)]
    [InlineData(40, 30, false, 50, 50)]
    public void AnOrthographicViewStaysInsideTheLevel(float width, float height, bool orthographic, float x, float y)
    {
        _view.Orthographic = orthographic;
        // At 40 x 30 the level ends at x = 25 and y = 15; less half the view, the limits are 15
        // and 10. A level narrower than the view is centred, and a zero size sets no limit.
        _camera.SetCameraBound(new Bounds(new Vector3(5, 0, 0), new Vector3(width, height, 0)));
        _target.Position = new Vector3(50, 50, 0);
        StepFor(9);
        Assert.True(Vector3.Distance(new Vector3(x, y, -10), _camera.Node.Position) < 0.01f);
    }

    [Theory]
    [InlineData(1536, 12)]
    [InlineData(1152, 9)]
    [InlineData(1920, 15)]
    [InlineData(320, 5)]
    public void ThePixelPerfectRatioRoundsToEvenAndIsAtLeastOne(int screenHeight, float size)
    {
        // The rows fit a ratio of height / 768 and a size of height / (64 * ratio): 1920 gives
        // 2.5, rounded to 2, so 15; 320 rounds to 0, is raised to 1 and gives 5.
        Screen.SetResolution(2000, screenHeight);
        _view.OrthographicSize = 1;
        _camera.MakeCameraPixelPerfect();
        Assert.Equal(size, _view.OrthographicSize);
    }
}
