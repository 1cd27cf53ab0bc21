namespace Kiln;

/// <summary>Shows a player's picture as large as fits the screen, on black, for as long as it is active.</summary>
public sealed class VideoDisplay : Component, IOverlay
{
    /// <summary>When not set, the player on this object or the nearest above it.</summary>
    [Authored]
    public VideoPlayer? Player { get; set; }

    [Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Its order among the overlays; the UI's is 0. Read when the display is activated.</summary>
    [Authored]
    public int Order { get; set; } = 100;

    void IOverlay.Draw(DrawList list)
    {
        Vector2 screen = Screen.Size;
        list.BeginScreenPass(screen);
        list.AddQuad(Rect.FromCorners(Vector2.Zero, screen), default, Color.Black);
        if ((Player ?? Node.GetInParents<VideoPlayer>())?.Texture is { } picture)
        {
            Vector2 size = picture.Size * MathF.Min(screen.X / picture.Width, screen.Y / picture.Height);
            list.Use(picture);
            list.AddQuad(Rect.FromCorners((screen - size) / 2, (screen + size) / 2), new Rect(0, 1, 1, -1), Tint);
        }
    }

    protected override void Activated() => RenderService.Current.AddOverlay(this, Order);

    protected override void Deactivated() => RenderService.Current.RemoveOverlay(this);
}
