namespace Kiln;

/// <summary>A rectangle of whole pixels, from the bottom left of the screen or of a render target.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The box whose edges lie nearest to those given.</summary>
    public static PixelBox Between(Vector2 min, Vector2 max)
    {
        var limit = new Vector2(1 << 24);
        min = Vector2.Round(Vector2.Clamp(min, -limit, limit));
        max = Vector2.Round(Vector2.Clamp(max, -limit, limit));
        return new PixelBox((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    public PixelBox Intersect(PixelBox other)
    {
        int left = Math.Max(X, other.X), right = Math.Min(X + Width, other.X + other.Width);
        int bottom = Math.Max(Y, other.Y), top = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelBox(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}
