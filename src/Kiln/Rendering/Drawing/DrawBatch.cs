namespace Kiln;

/// <summary>Triangles that one draw call can draw.</summary>
public struct DrawBatch
{
    public Shader Shader;

    /// <summary>One bit for each of the shader's keywords that is enabled.</summary>
    public uint Variant;

    /// <summary>Null for plain white.</summary>
    public Texture? Texture;
    public BlendMode Blend;

    /// <summary>Whether opaque things that were drawn before can hide it.</summary>
    public bool TestsDepth;

    /// <summary>Its place in <see cref="DrawList.Views"/>.</summary>
    public int View;
    public PixelBox Clip;

    /// <summary>It touches only the pixels that this many masks cover.</summary>
    public int MaskDepth;
    public MaskAction MaskAction;

    /// <summary>Where the values of the shader's inputs start in <see cref="DrawList.Values"/>.</summary>
    public int FirstValue;
    public int FirstIndex;
    public int IndexCount;
}
