/*
 * Draws small scenes into a real window of 100 by 100 pixels and compares the captured picture
 * with expected colours. The constructor opens the window, aims a camera and registers this object
 * as an overlay; a test then places squares, and Expect steps the engine once, captures and
 * compares. Tests that need a DrawList put a delegate in _overlay, which Draw runs; while it is
 * null the overlay adds nothing.
 */
using SkiaSharp;

namespace Kiln.Desktop.Tests;

/// <summary>What really comes out of the graphics card. One unit of the world is one pixel, from the bottom left.</summary>
public sealed class PixelTests : EngineTest, IOverlay
{
    private const int Side = 100;
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly DesktopWindow _window;
    private readonly Camera _camera;
    private Action<DrawList>? _overlay;

    public PixelTests()
    {
        Screen.SetResolution(Side, Side);
        _window = new DesktopWindow(new WindowOptions { Interactive = false });
        // The camera stands over the middle and sees 50 units up and down, so the view spans 0 to
        // 100 on both axes and a unit falls on a pixel.
        _camera = new SceneObject("camera") { Position = new Vector3(Side / 2, Side / 2, -10) }
            .Add(new Camera { Orthographic = true, OrthographicSize = Side / 2, Background = Color.White });
        RenderService.Current.AddOverlay(this);
    }

    [DisplayFact]
    public void PicturesAreUprightWithoutDarkFringesAndFollowWrites()
    {
        var texture = PixelTexture.FromPixels(1, 2, [255, 0, 0, 255, 0, 0, 0, 0]);
        Square(0, 0, Side, Color.White).Material!.MainTexture = texture;
        // The first row of the bytes is the top one. Halfway between red and clear black the
        // colour must stay red at half cover, 0.5 red over white = (1, 0.5, 0.5); mixing in the
        // clear pixel's black would give a red of 0.75.
        Expect((50, 95, Red), (50, 50, new Color(1, 0.5f, 0.5f)), (50, 5, Color.White));

        texture.Write(0, 1, 1, 1, [0, 0, 255, 255]);
        Expect((50, 95, Red), (50, 5, Blue));
    }

    [DisplayFact]
    public void APictureDrawnSmallShowsTheMeanOfItsPixelsAlsoAfterAWrite()
    {
        const int Width = 63, Height = 64;
        byte[] checks = new byte[Width * Height * PixelTexture.BytesPerPixel];
        // Red where column plus row is even, blue elsewhere, all opaque. Any two by two block
        // holds two of each, so the mean stays half red, half blue.
        for (int i = 0; i < Width * Height; i++)
            (checks[i * 4 + ((i % Width + i / Width) % 2 == 0 ? 0 : 2)], checks[i * 4 + 3]) = (255, 255);
        var texture = PixelTexture.FromPixels(Width, Height, checks);
        Square(0, 0, 4, Color.White).Material!.MainTexture = texture;
        // About 16 picture pixels fall on one screen pixel here, so sampling at full size would
        // show red or blue rather than the mean.
        Expect((2, 2, new Color(0.5f, 0, 0.5f)));

        byte[] green = [.. Enumerable.Repeat<byte[]>([0, 255, 0, 255], Width * Height).SelectMany(pixel => pixel)];
        // The picture has been drawn small already, so smaller levels left from before the write
        // would still show purple.
        texture.Write(0, 0, Width, Height, green);
        Expect((2, 2, Green));
    }

    [DisplayFact]
    public void BlendModesAndDepth()
    {
        Square(0, 0, 40, new Color(0.5f, 0.5f, 0.5f), BlendMode.Opaque);
        Square(0, 0, 10, Red, BlendMode.Additive);
        Square(10, 10, 10, Green, BlendMode.Multiply);
        MeshRenderer behind = Square(30, 30, 30, Blue);
        (behind.SortingOrder, behind.Node.Position) = (1, behind.Node.Position + Vector3.UnitZ);
        // Over grey 0.5, adding red stops at (1, 0.5, 0.5) and multiplying by green leaves (0,
        // 0.5, 0). At (35, 35) the blue square has the later sorting order but lies farther away,
        // so depth keeps the opaque grey in front.
        Expect((5, 5, new(1, 0.5f, 0.5f)), (15, 15, new(0, 0.5f, 0)), (35, 35, new(0.5f, 0.5f, 0.5f)), (55, 55, Blue));
    }

    [DisplayFact]
    public void ShadersGetValuesAndKeywordsAndABrokenOneIsReported()
    {
        const string Source = """
            uniform vec3 _Paint = vec3(0.0, 0.0, 1.0);
            vec4 shade() {
            #ifdef PALE
                return vec4(_Paint * 0.5 + 0.5, 1.0);
            #endif
                return vec4(_Paint, 1.0);
            }
            """;
        var material = new Material(new Shader("paint", Source));
        Square(0, 0, 10, Color.White).Material = material;
        MeshRenderer other = Square(10, 0, 10, Color.White);
        other.Material = material;
        other.Overrides.SetColor("_Paint", Red);
        Square(20, 0, 10, Green).Material!.Shader = new Shader("broken", "vec4 shade() { return nothing; }");
        // The first square shows the default that the shader's source gives _Paint; the override
        // reaches its own renderer and not the shared material. The square whose shader fails to
        // compile is still drawn in its material's colour.
        Expect((5, 5, Blue), (15, 5, Red), (25, 5, Green));
        ExpectError("\"broken\" does not compile");

        Shading.SetKeyword("PALE", true);
        // Blue through the PALE branch: (0, 0, 1) * 0.5 + 0.5 = (0.5, 0.5, 1).
        Expect((5, 5, new(0.5f, 0.5f, 1)));
    }

    [DisplayFact]
    public void ClipsAndMasksNestAndEnd()
    {
        _overlay = list =>
        {
            list.BeginScreenPass(new Vector2(Side));
            list.PushClip(new Rect(0, 0, 60, Side), Matrix4x4.Identity);
            Matrix4x4 turned = Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(50, 50, 0);
            list.PushClip(new Rect(-20, -20, 40, 40), turned);
            list.AddQuad(new Rect(0, 0, Side, Side), default, Red);
            list.PopClip();
            list.PopClip();
            list.AddQuad(new Rect(45, 0, 10, 45), default, Blue);
        };
        // The turned square reaches 20 * √2 ≈ 28.3 from the centre along the axes, so (26, 50) is
        // inside while (33, 33), 17 + 17 = 34 away, is not. (65, 50) is inside it but beyond the
        // outer clip at 60. Blue at (50, 95) shows that both clips have ended. The screen pass
        // counts y from the top, Expect from the bottom.
        Expect((26, 50, Red), (33, 33, Color.White), (65, 50, Color.White), (50, 60, Blue), (50, 95, Blue));
    }

    [DisplayFact]
    public void RenderTargetsAndBlur()
    {
        Square(0, 50, 50, Red);
        RenderTarget target = _camera.Target = new RenderTarget(20, 20, highRange: true);
        _overlay = list => list.Blit(target, null, new PixelBox(50, 0, 50, 50));
        // The camera now draws into the target, so the window stays black outside the blitted box.
        // That box is the lower right quarter and holds the whole scene made smaller, with red in
        // its own upper left.
        Expect((25, 75, Color.Black), (60, 40, Red), (60, 10, Color.White));

        (_camera.Target, _overlay) = (null, null);
        _camera.Node.Add<BlurEffect>().Spread = 20;
        Step();
        using SKBitmap picture = _window.Capture();
        // Here rows count from the top. The first point lies just inside the red square, where
        // green would be 0 without blur, and the next just below it, where green would be 255.
        Assert.InRange(picture.GetPixel(47, 20).Green, 20, 125);
        Assert.InRange(picture.GetPixel(20, 52).Green, 130, 235);
    }

    void IOverlay.Draw(DrawList list) => _overlay?.Invoke(list);

    public override void Dispose()
    {
        _window.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Takes the lower left corner, while the node's position is the middle. The material is new
    /// for each call, so a test may change it without touching other squares.
    /// </summary>
    private static MeshRenderer Square(float x, float y, float side, Color color, BlendMode blend = BlendMode.Alpha) =>
        new SceneObject("square") { Position = new Vector3(x + side / 2, y + side / 2, 0), LocalScale = new Vector3(side) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material { Color = color, Blend = blend } });

    private void Expect(params (int X, int Y, Color Color)[] pixels)
    {
        Step();
        using SKBitmap picture = _window.Capture();
        foreach ((int x, int y, Color expected) in pixels)
        {
            // The bitmap's row 0 is the top, so y = 0 is read from row 99.
            SKColor pixel = picture.GetPixel(x, Side - 1 - y);
            var seen = Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue);
            // The distance is over all channels together; 0.04 allows about 10 steps of 255 in a
            // single one.
            Assert.True(Vector4.Distance(seen.ToVector(), expected.ToVector()) < 0.04f, $"({x}, {y}) is {seen}, not {expected}.");
        }
    }
}
