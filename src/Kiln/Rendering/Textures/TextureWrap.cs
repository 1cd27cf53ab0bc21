namespace Kiln;

/// <summary>How a texture is read outside the coordinates 0 to 1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
