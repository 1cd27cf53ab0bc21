namespace Kiln.Ui;

/// <summary>A picture as the UI shows it: a whole texture, or a region of a package's atlas.</summary>
public sealed class UiTexture
{
    public UiTexture(Texture texture)
        : this(texture, new Box(Vector2.Zero, texture.Size), Vector4.Zero, 1)
    {
    }

    /// <param name="pixels">From the texture's top left.</param>
    /// <param name="density">Pixels to a UI unit.</param>
    internal UiTexture(Texture texture, Box pixels, Vector4 border, float density)
    {
        Texture = texture;
        Size = pixels.Size / density;
        Border = border / density;
        Uv = FlipUv(new Box(pixels.Min / texture.Size, pixels.Max / texture.Size));
    }

    /// <summary>Null once disposed.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>When set, its red channel is the picture's opacity.</summary>
    public Texture? AlphaTexture { get; set; }

    /// <summary>In UI units.</summary>
    public Vector2 Size { get; }

    /// <summary>The nine-slice border in UI units: left, top, right, bottom.</summary>
    internal Vector4 Border { get; }

    /// <summary>The texture coordinates of the top left and the bottom right corner.</summary>
    internal Box Uv { get; }

    /// <summary>Lets go of the textures, and with <paramref name="unload"/> destroys them.</summary>
    public void Dispose(bool unload = true)
    {
        if (unload)
        {
            Texture?.Destroy();
            AlphaTexture?.Destroy();
        }

        Texture = AlphaTexture = null;
    }

    /// <summary>From fractions counted from the top to texture coordinates, which are counted from the bottom.</summary>
    private static Box FlipUv(in Box box) => new(new Vector2(box.Min.X, 1 - box.Min.Y), new Vector2(box.Max.X, 1 - box.Max.Y));
}
