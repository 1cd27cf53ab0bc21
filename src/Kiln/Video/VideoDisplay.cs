namespace Kiln;

/// <summary>Shows a player's picture as large as fits the screen, on black, for as long as it is active.</summary>
public sealed class VideoDisplay : Component, IOverlay
{
    private const float Margin = 24;
    private const int LabelSize = 20;
    private static readonly Vector2 ButtonSize = new(112, 42);

    private readonly TextLayout _label = new()
    {
        Box = ButtonSize,
        Shrink = true,
        Format = TextFormat.Default with
        {
            Size = LabelSize,
            Color = Color32.White,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
        },
    };

    private bool _skipPressed;

    /// <summary>When not set, the player on this object or the nearest above it.</summary>
    [Authored]
    public VideoPlayer? Player { get; set; }

    [Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Its order among the overlays; the UI's is 0. Read when the display is activated.</summary>
    [Authored]
    public int Order { get; set; } = 100;

    /// <summary>The method that a skip button sends to the player's object. While empty, there is no such button.</summary>
    [Authored]
    public string SkipMessage { get; set; } = "";

    [Authored]
    public string SkipLabel { get; set; } = "Skip";

    /// <summary>The middle of the skip button, in screen pixels from the bottom left.</summary>
    internal Vector2 SkipPosition => new(SkipButton.Center.X, Screen.Height - SkipButton.Center.Y);

    private VideoPlayer? Shown => Player ?? Node.GetInParents<VideoPlayer>();

    private static float Scale => Screen.Height / (float)Screen.DefaultHeight;

    /// <summary>In screen pixels from the top left.</summary>
    private static Rect SkipButton
    {
        get
        {
            Vector2 corner = Vector2.Round(new Vector2(Screen.Width - (ButtonSize.X + Margin) * Scale, Margin * Scale));
            return Rect.FromCorners(corner, corner + ButtonSize * Scale);
        }
    }

    private static bool PointerIsOnSkip => SkipButton.Contains(new Vector2(Input.Pointer.X, Screen.Height - Input.Pointer.Y));

    void IOverlay.Draw(DrawList list)
    {
        Vector2 screen = Screen.Size;
        list.BeginScreenPass(screen);
        list.AddQuad(Rect.FromCorners(Vector2.Zero, screen), default, Color.Black);
        if (Shown?.Texture is { } picture)
        {
            Vector2 size = picture.Size * MathF.Min(screen.X / picture.Width, screen.Y / picture.Height);
            list.Use(picture);
            list.AddQuad(Rect.FromCorners((screen - size) / 2, (screen + size) / 2), new Rect(0, 1, 1, -1), Tint);
        }

        if (SkipMessage.Length > 0)
        {
            DrawSkipButton(list);
        }
    }

    protected override void Activated() => RenderService.Current.AddOverlay(this, Order);

    protected override void Deactivated() => RenderService.Current.RemoveOverlay(this);

    protected override void Tick()
    {
        bool clicked = _skipPressed && Input.PointerUp && PointerIsOnSkip;
        _skipPressed = Input.PointerDown ? PointerIsOnSkip : _skipPressed && Input.PointerHeld;

        // A film that has been skipped or is over must not end a second time.
        if (clicked && SkipMessage.Length > 0 && Shown is { IsPlaying: true } player)
        {
            player.Node.Send(SkipMessage);
        }
    }

    private void DrawSkipButton(DrawList list)
    {
        const int Sides = 32;
        Rect button = SkipButton;
        Color fill = PointerIsOnSkip ? new Color(0.3f, 0.26f, 0.2f, 0.8f) : new Color(0.08f, 0.07f, 0.06f, 0.55f);
        Span<int> fan = stackalloc int[(Sides - 2) * 3];
        for (int i = 0; i < Sides - 2; i++)
        {
            (fan[i * 3], fan[i * 3 + 1], fan[i * 3 + 2]) = (0, i + 1, i + 2);
        }

        list.Use(null);
        Span<Vertex> pill = list.AddTriangles(Sides, fan);
        for (int i = 0; i < Sides; i++)
        {
            (float sin, float cos) = float.SinCosPi((2f * i + 1) / Sides);
            var reach = new Vector2(cos * button.Height + MathF.Sign(cos) * (button.Width - button.Height), sin * button.Height);
            pill[i] = new Vertex((button.Center + reach / 2).WithZ(), default, fill);
        }

        (_label.Text, _label.PixelScale) = (SkipLabel, Scale);
        Matrix4x4 place = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateTranslation(button.Min.WithZ());
        foreach (ref readonly GlyphQuad glyph in _label.Quads)
        {
            list.Use(glyph.Texture);
            list.AddQuad(glyph.Rect, glyph.Uv, glyph.Color, place);
        }
    }
}
