namespace Kiln;

/// <summary>Draws a sprite in its object's x-y plane, with the pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about the pivot, left for right.</summary>
    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    protected override Bounds LocalBounds => Sprite is { } sprite
        ? new Bounds(sprite.Bounds.Center * new Vector3(FlipX ? -1 : 1, FlipY ? -1 : 1, 1), sprite.Bounds.Size)
        : default;

    protected override void Draw(DrawList list, in DrawView view)
    {
        if (Sprite is not { } sprite || !sprite.IsAlive() || !sprite.Texture.IsAlive())
        {
            return;
        }

        Rect quad = sprite.Quad;
        float x = FlipX ? -1 : 1, y = FlipY ? -1 : 1;
        Color color = Color * UseMaterial(list, sprite.Texture);
        list.AddQuad(new Rect(quad.X * x, quad.Y * y, quad.Width * x, quad.Height * y), sprite.Uv, color, Node.LocalToWorld);
    }
}
