/*
 * Blurs in two passes, sideways into a half-size target and then upright into the final viewport.
 * The half-size target is kept between calls and replaced by `Fit` when the picture's size
 * changes.
 */
namespace Kiln;

/// <summary>Blurs its camera's whole picture.</summary>
public sealed class BlurEffect : CameraEffect
{
    private const int Shrink = 2;
    private const float ReferenceHeight = 720;
    private const string Step = "_Step";

    private RenderTarget? _halfBlurred;
    private Material? _material;

    /// <summary>The distance between samples, in pixels of a picture 720 high.</summary>
    [Authored]
    public float Spread { get; set; } = 2;

    protected internal override void Apply(DrawList list, RenderTarget picture, RenderTarget? target, PixelBox viewport)
    {
        _material ??= new Material(BuiltInShaders.Blur);
        RenderTarget half = Fit(ref _halfBlurred, picture.Width / Shrink, picture.Height / Shrink);
        float step = Spread / ReferenceHeight;
        // Scaling by height over width keeps both steps equally long: at 1280 by 720, a spread of
        // 2 gives 2/1280 across and 2/720 up.
        _material.SetVector(Step, new Vector4(step * picture.Height / picture.Width, 0, 0, 0));
        list.Blit(picture, half, new PixelBox(0, 0, half.Width, half.Height), _material);
        _material.SetVector(Step, new Vector4(0, step, 0, 0));
        list.Blit(half, target, viewport, _material);
    }

    protected override void Destroyed()
    {
        // The base call releases the camera picture that `CameraEffect` holds.
        base.Destroyed();
        _halfBlurred?.Destroy();
    }
}
