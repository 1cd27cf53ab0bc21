namespace Kiln;

/// <summary>A texture that a camera draws into. Its pixels exist only on the graphics card.</summary>
public sealed class RenderTarget(int width, int height, bool highRange = false) : Texture(width, height)
{
    /// <summary>Whether colours above 1 are kept.</summary>
    public bool HighRange { get; } = highRange;
}
