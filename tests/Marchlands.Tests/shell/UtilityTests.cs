namespace Marchlands.Tests;

public sealed class UtilityTests : ClientTest
{
    [Theory]
    [InlineData(5, 5, 15, 5, true, "<5, 5> <10, 5>")]
    [InlineData(5, 5, 15, 5, false, "<10, 5>")]
    [InlineData(5, 5, 15, 15, false, "<10, 10>")]
    [InlineData(5, -5, 5, 15, true, "<5, 10> <5, 0>")]
    [InlineData(-5, -5, 5, 5, false, "")]
    [InlineData(11, 0, 11, 10, true, "")]
    public void ASegmentMeetsTheRectangle(float x1, float y1, float x2, float y2, bool withEnds, string points) =>
        Assert.Equal(points, string.Join(' ', MathUtil.IsInView(x1, y1, x2, y2, 0, 10, 10, 0, withEnds)));

    [Fact]
    public void RoundingLosesNoCrossing()
    {
        var random = new Random(1);
        for (int i = 0; i < 1000; i++)
        {
            var inside = new Vector2(100.4f + random.NextSingle() * 12, -57.6f + random.NextSingle() * 7);
            var outside = inside + Vector2.Transform(new Vector2(40, 0), Matrix3x2.CreateRotation(random.NextSingle() * 7));
            Assert.Single(MathUtil.IsInView(inside.X, inside.Y, outside.X, outside.Y, 100.3f, -50.1f, 113.1f, -57.7f, false));
        }
    }

    [Fact]
    public void TextsAreMeasuredAndCompared()
    {
        Assert.Equal(6, InputUtil.GetStringNum("中文a😀"));
        Assert.Equal(-1, GameUtil.CheckVersionNo("1.2", "1.2.0"));
        Assert.Equal(1, GameUtil.CheckVersionNo("1.10", "1.9.5"));
        Assert.Equal(new Vector3(1.5f, -2, 3), ConvertUtil.String2Vec3("1.5_-2_3"));
        Assert.Equal(Vector3.Zero, ConvertUtil.String2Vec3("1_2"));
        Assert.Throws<FormatException>(() => ConvertUtil.String2Vec3("1_x_3"));
    }

    [Theory]
    [InlineData(0, 0, 7)]
    [InlineData(-1, 7, -1)]
    [InlineData(3, 3, 3)]
    public void SpritesAndMeshesTakeDifferentOrders(int order, int spriteOrder, int meshOrder)
    {
        var root = new SceneObject("root");
        var sprite = root.Add(new SpriteRenderer { SortingOrder = 7 });
        var mesh = new SceneObject("hidden", root) { Active = false }.Add(new MeshRenderer { SortingOrder = 7 });

        SceneObjectUtil.Instance.ChangeSortOrders(root, "", order);

        Assert.Equal((spriteOrder, meshOrder), (sprite.SortingOrder, mesh.SortingOrder));
    }

    [Theory]
    [InlineData(1280, 720, 0, 1, 30)]
    [InlineData(2048, 1536, 0.125f, 0.75f, 40)]
    public void ANarrowScreenGetsBarsAndAWiderView(int width, int height, float bar, float zoom, float fieldOfView)
    {
        Screen.SetResolution(width, height);
        var holder = new SceneObject("camera");
        var camera = holder.Add<Camera>();
        holder.Add<CameraResolutionAdapter>();

        Assert.Equal(bar, camera.Viewport.Y, 0.001f);
        Assert.Equal(zoom, SceneObjectUtil.Instance.ZoomToDesignResolution(new SceneObject("panel")), 0.001f);
        Assert.Equal(fieldOfView, SceneObjectUtil.Instance.ZoomBattleCamera(camera));
        Assert.True(MatirxTool.IsPositionInView(camera, new Vector3(0, 0, 0.4f)));
        Assert.False(MatirxTool.IsPositionInView(camera, new Vector3(0, 0, 0.2f)));
        Assert.False(MatirxTool.IsPositionInView(camera, new Vector3(50, 0, 10)));
    }

    [Fact]
    public void TheBarsFollowTheWindowAndLeaveTheAuthoredViewOnAWideOne()
    {
        var authored = new Rect(0.5f, 0, 0.5f, 1);
        Screen.SetResolution(1280, 720);
        var holder = new SceneObject("camera");
        var camera = holder.Add(new Camera { Viewport = authored });
        holder.Add<CameraResolutionAdapter>();
        Step();
        Assert.Equal(authored, camera.Viewport);

        Screen.SetResolution(2048, 1536);
        Step();
        Assert.Equal(0.125f, camera.Viewport.Y, 0.001f);
        Assert.Equal(0.75f, camera.Viewport.Height, 0.001f);

        Screen.SetResolution(1920, 1080);
        Step();
        Assert.Equal(authored, camera.Viewport);
    }

    [Fact]
    public void AShakeWaitsJittersAndPutsTheViewportBack()
    {
        var camera = new SceneObject("camera").Add<Camera>();
        var shake = camera.Node.Add(new ShakeCamera { cam = camera, delay = 0.2f, shakeTime = 0.3f });
        var whole = camera.Viewport;

        StepFor(0.15f);
        Assert.Equal(whole, camera.Viewport);
        StepFor(0.2f);
        Assert.NotEqual(whole, camera.Viewport);
        StepFor(0.3f);
        Assert.Equal(whole, camera.Viewport);
        Assert.False(shake.Enabled);
    }

    [Fact]
    public void SettingsComeFromThePackageUnlessTheFileIsFaulty()
    {
        string path = Path.Combine(ScratchFolder, ClientSettings.FileName);
        File.WriteAllText(path, """{ "isVietnam": true }""");
        ClientSettings.Load(path);
        File.WriteAllText(path, """{ "isVietnam": false, "isVeitnam": true }""");
        ClientSettings.Load(path);

        ExpectError("isVeitnam");
        Assert.True(ClientSettings.Current.IsVietnam);
        Assert.Equal("qzx", ClientSettings.Current.AccountLoginPassword);
    }
}
