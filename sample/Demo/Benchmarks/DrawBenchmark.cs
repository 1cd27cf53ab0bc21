/*
 * Times 5000 moving sprites drawn through the scene graph against the same sprites drawn by direct
 * raylib calls, and reports the ratio. Both ways share the atlas pixels, the paths and the frame
 * counter, and PlaceOf gives both their positions, so the work and the picture are comparable.
 * Measure starts the engine, builds both versions, warms up, times them in rounds, and then
 * compares one frame of each pixel by pixel.
 */
using Raylib_cs;
using SkiaSharp;
using Color = Kiln.Color;
using Rect = Kiln.Rect;

namespace Sample.Demo;

/// <summary>Moving sprites of one atlas through the scene graph, against the same picture drawn by bare raylib calls.</summary>
internal sealed class DrawBenchmark : Benchmark
{
    private const int SpriteCount = 5000;
    private const int Cell = 32, CellsAcross = 4, AtlasSide = Cell * CellsAcross;
    private const int Rounds = 12, FramesPerRound = 10, WarmUpFrames = 600;

    private readonly SceneObject[] _nodes = new SceneObject[SpriteCount];
    /// <summary>
    /// Start in pixels, speed in pixels per frame, not per second.
    /// </summary>
    private readonly (Vector2 Start, Vector2 Speed)[] _paths = new (Vector2, Vector2)[SpriteCount];
    private Texture2D _bareAtlas;
    /// <summary>
    /// Moved on once per frame by either way of drawing, through Move or DrawBare.
    /// </summary>
    private int _frame;

    protected override bool NeedsWindow => true;

    protected override void Measure()
    {
        StartEngine();
        byte[] atlas = PaintAtlas();
        BuildScene(atlas);
        LoadBareAtlas(atlas);

        MeasureFrames(WarmUpFrames, Move);
        // The results keep the order of the arguments, scene graph first, so a ratio above 1 means
        // that it is slower than bare raylib. Each time covers ten frames, hence the division
        // below.
        double[] seconds = FastestSeconds(Rounds, () => Repeat(DrawThroughKiln), () => Repeat(DrawBare));
        Report("ratio", seconds[0] / seconds[1]);
        Report("frame_ms", seconds[0] * 1000 / FramesPerRound);
        Report("baseline_frame_ms", seconds[1] * 1000 / FramesPerRound);
        Report("picture_difference", MeanDifference());
        Report(MeasureFrames(WarmUpFrames, Move));
    }

    private static void Repeat(Action frame)
    {
        for (int i = 0; i < FramesPerRound; i++)
            frame();
    }

    /// <summary>Soft discs of many colours, multiplied by their alpha.</summary>
    private static byte[] PaintAtlas()
    {
        // Premultiplied here, so the sprite texture is told so and the bare drawing blends with
        // AlphaPremultiply; the three must change together.
        using var picture = new SKBitmap(AtlasSide, AtlasSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        for (int i = 0; i < CellsAcross * CellsAcross; i++)
        {
            // Sixteen steps of 22 degrees end at 330, so no hue comes round twice.
            using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsv(i * 22, 70, 95) };
            Vector2 middle = CellAt(i) + new Vector2(Cell / 2);
            // A radius of 14 in a cell of 32 leaves two clear pixels at each edge, which keeps
            // bilinear filtering from picking up the neighbouring disc.
            canvas.DrawCircle(middle.X, middle.Y, Cell / 2 - 2, paint);
        }

        return picture.Bytes;
    }

    /// <summary>The top left corner in the atlas of that sprite's picture.</summary>
    private static Vector2 CellAt(int sprite) => new Vector2(sprite % CellsAcross, sprite / CellsAcross % CellsAcross) * Cell;

    private void BuildScene(byte[] atlas)
    {
        const float Unit = Sprite.DefaultPixelsPerUnit;
        // Half a screen up and right puts the world's origin in the bottom left corner, where
        // PlaceOf counts from.
        new SceneObject("camera") { Position = (Screen.Size / 2 / Unit).WithZ(-10) }
            .Add(new Camera { Orthographic = true, OrthographicSize = Screen.Height / 2 / Unit, Background = Color.Black });
        var texture = PixelTexture.FromPixels(AtlasSide, AtlasSide, atlas, premultiplied: true);
        texture.Mipmaps = false;
        // Sprite rectangles count from the bottom of the texture, CellAt from the top: the first
        // row, at 0, becomes 128 - 32 - 0 = 96.
        Sprite[] sprites = [.. Enumerable.Range(0, CellsAcross * CellsAcross).Select(CellAt).Select(
            corner => new Sprite(texture, new Rect(corner.X, AtlasSide - Cell - corner.Y, Cell, Cell), new Vector2(0.5f)))];
        for (int i = 0; i < SpriteCount; i++)
        {
            var start = new Vector2(Rng.Range(0f, Screen.Width), Rng.Range(0f, Screen.Height));
            _paths[i] = (start, new Vector2(Rng.Range(-2f, 2f), Rng.Range(-2f, 2f)));
            _nodes[i] = new SceneObject("sprite");
            // Repeats after sixteen, as CellAt does: sprite 17 has the picture of cell 1 in both
            // ways of drawing.
            _nodes[i].Add<SpriteRenderer>().Sprite = sprites[i % sprites.Length];
        }
    }

    private unsafe void LoadBareAtlas(byte[] atlas)
    {
        // Pinned so that the array cannot move while raylib reads it through the pointer.
        fixed (byte* pixels = atlas)
        {
            const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;
            _bareAtlas = Raylib.LoadTextureFromImage(
                new Image { Data = pixels, Width = AtlasSide, Height = AtlasSide, Mipmaps = 1, Format = Rgba });
        }

        Raylib.SetTextureFilter(_bareAtlas, Raylib_cs.TextureFilter.Bilinear);
    }

    /// <summary>In pixels from the bottom left.</summary>
    private Vector2 PlaceOf(int sprite)
    {
        // Worked out from the frame number alone and not added up, so both ways put a sprite in
        // the same place for the same frame.
        Vector2 place = _paths[sprite].Start + _paths[sprite].Speed * _frame;
        return new Vector2(Scalar.Wrap(place.X, Screen.DefaultWidth), Scalar.Wrap(place.Y, Screen.DefaultHeight));
    }

    private void Move()
    {
        _frame++;
        for (int i = 0; i < SpriteCount; i++)
            _nodes[i].LocalPosition = (PlaceOf(i) / Sprite.DefaultPixelsPerUnit).WithZ();
    }

    private void DrawThroughKiln()
    {
        Window.Poll();
        // Moves before the engine steps, so that the frame drawn shows the new places.
        Move();
        Time.Advance(FrameSeconds);
        Engine.Current.Step();
        Window.Present();
    }

    private void DrawBare()
    {
        _frame++;
        PaintBare();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Leaves the drawing open: DrawBare ends it, while MeanDifference reads the screen first. It
    /// does not touch the frame counter either.
    /// </summary>
    private void PaintBare()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        for (int i = 0; i < SpriteCount; i++)
        {
            // Turns a centre counted from the bottom into a top left corner counted from the top:
            // a place of (100, 50) gives x 84 and y 66 less than the screen's height.
            Vector2 place = PlaceOf(i), corner = new(place.X - Cell / 2, Screen.DefaultHeight - place.Y - Cell / 2);
            Raylib.DrawTextureRec(_bareAtlas, new Rectangle(CellAt(i), Cell, Cell), corner, Raylib_cs.Color.White);
        }

        Raylib.EndBlendMode();
    }

    /// <summary>How far the two ways of drawing one frame are apart: the mean over all channels, from 0 to 255.</summary>
    private unsafe double MeanDifference()
    {
        // Advances the counter once; PaintBare then draws that same frame. Calling DrawBare here
        // would compare two different moments.
        DrawThroughKiln();
        using SKBitmap ours = Window.Capture();
        PaintBare();
        Image bare = Raylib.LoadImageFromScreen();
        ReadOnlySpan<byte> pixels = ours.GetPixelSpan();
        long sum = 0;
        // Compares byte by byte, so both captures must have the same size and order of channels.
        for (int i = 0; i < pixels.Length; i++)
            sum += Math.Abs(pixels[i] - ((byte*)bare.Data)[i]);
        Raylib.UnloadImage(bare);
        return (double)sum / pixels.Length;
    }
}
