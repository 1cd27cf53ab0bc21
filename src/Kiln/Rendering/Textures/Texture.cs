namespace Kiln;

/// <summary>
/// A picture that can be drawn. Texture coordinates have their origin at the bottom left. Colours are held multiplied by
/// their alpha, so that filtering never pulls the colour of clear pixels into an edge.
/// </summary>
public abstract class Texture : Asset
{
    /// <summary>The longest side that a texture may have, in pixels.</summary>
    public const int MaxSide = 16384;

    private protected Texture(int width, int height)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
        {
            throw new ArgumentException($"A texture cannot be {width} x {height}: each side must be 1 to {MaxSide} pixels.");
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    /// <summary>Whether smaller copies are kept, so that the picture stays smooth when it is drawn small.</summary>
    public bool Mipmaps { get; set; }
}
