namespace Kiln;

/// <summary>A rectangle of a texture with a pivot. An atlas is one texture with many sprites.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100;

    /// <param name="texture">The picture.</param>
    /// <param name="rect">In pixels, from the texture's bottom left.</param>
    /// <param name="pivot">As a share of the rectangle: (0, 0) is its bottom left, (1, 1) its top right.</param>
    /// <param name="pixelsPerUnit">How many of its pixels make one unit of the world.</param>
    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Uv = new Rect(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
        Vector2 size = new Vector2(rect.Width, rect.Height) / pixelsPerUnit;
        Quad = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        Bounds = new Bounds(new Vector3((new Vector2(0.5f) - pivot) * size, 0), new Vector3(size, 0));
    }

    /// <summary>Makes a sprite of a whole texture, with the pivot in the middle.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public Texture Texture { get; }

    /// <summary>In pixels, from the texture's bottom left.</summary>
    public Rect Rect { get; }

    /// <summary>As a share of the rectangle, from its bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The nine-slice border in pixels: left, top, right, bottom.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect Uv { get; }

    /// <summary>The rectangle in units, around the pivot.</summary>
    public Rect Quad { get; }

    /// <summary>In units, around the pivot.</summary>
    public Bounds Bounds { get; }
}
