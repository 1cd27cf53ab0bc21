namespace Kiln;

/// <summary>While enabled, takes the picture of its object's camera and draws a changed one in its place.</summary>
public abstract class CameraEffect : Component
{
    private RenderTarget? _picture;

    /// <summary>Draws <paramref name="picture"/> into the viewport of the target, which is null for the screen.</summary>
    protected internal abstract void Apply(DrawList list, RenderTarget picture, RenderTarget? target, PixelBox viewport);

    internal RenderTarget PictureFor(PixelBox viewport) => Fit(ref _picture, viewport.Width, viewport.Height);

    /// <summary>Replaces the render target unless it has that size.</summary>
    protected static RenderTarget Fit(ref RenderTarget? target, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, Texture.MaxSide), Math.Clamp(height, 1, Texture.MaxSide));
        if (target is null || target.Width != width || target.Height != height)
        {
            target?.Destroy();
            target = new RenderTarget(width, height);
        }

        return target;
    }

    protected override void Destroyed() => _picture?.Destroy();
}
