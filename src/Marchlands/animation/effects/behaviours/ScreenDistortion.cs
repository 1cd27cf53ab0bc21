/*
 * Renders the main camera into a reduced render target and publishes it to shaders as a global
 * texture. ResetEnable starts a countdown; LateTick runs it down, renews the target when needed,
 * draws the copy, and disables the component once time is up. The target outlives that and is
 * destroyed only when it is replaced or the component is destroyed.
 */
namespace Marchlands;

/// <summary>
/// For a while after each <see cref="ResetEnable"/>, keeps a small copy of the main camera's picture for distortion shaders.
/// </summary>
public sealed class ScreenDistortion : Component
{
    private const float StaySeconds = 1.5f;
    private const float FactorTolerance = 0.01f;

    // On while the copy is drawn, so that the distorting things leave themselves out of it.
    private const string OffKeyword = "DISTORT_OFF";

    [Authored]
    public float RenderTextureResolutoinFactor = 0.25f;

    /// <summary>
    /// These three hold the values at the last CreateSource, not those of the frame before, so
    /// small steps of the factor add up until they pass the tolerance.
    /// </summary>
    private int previuosFrameWidth;
    private int previuosFrameHeight;
    private float previousScale;
    private float _stayTime;

    /// <summary>The copy.</summary>
    public RenderTarget? source { get; private set; }

    public void ResetEnable()
    {
        // Starts the time afresh and adds nothing: a call after 1 second leaves 1.5 seconds, not
        // 2.
        _stayTime = StaySeconds;
        Enabled = true;
    }

    protected override void Started() => CreateSource();

    protected override void LateTick()
    {
        _stayTime -= Clock.Delta;
        if (_stayTime < 0f)
        {
            Enabled = false;
            return;
        }

        if (!source.IsAlive() || Screen.Width != previuosFrameWidth || Screen.Height != previuosFrameHeight
            || MathF.Abs(RenderTextureResolutoinFactor - previousScale) > FactorTolerance)
        {
            CreateSource();
        }

        Shading.SetKeyword(OffKeyword, true);
        CopyCamera();
        Shading.Globals.SetTexture("_GrabTextureMobile", source);
        Shading.Globals.SetFloat("_GrabTextureMobileScale", RenderTextureResolutoinFactor);
        Shading.SetKeyword(OffKeyword, false);
    }

    protected override void Destroyed() => source?.DestroyNow();

    private void CreateSource()
    {
        source?.DestroyNow();
        (previuosFrameWidth, previuosFrameHeight, previousScale) = (Screen.Width, Screen.Height, RenderTextureResolutoinFactor);
        // A screen of 1920 by 1080 at 0.25 gives 480 by 270. The lower bound keeps each side at 1
        // pixel or more when the factor or the screen is tiny.
        Vector2 size = Vector2.Max(Screen.Size * RenderTextureResolutoinFactor, Vector2.One);
        source = new RenderTarget((int)size.X, (int)size.Y, highRange: true);
    }

    private void CopyCamera()
    {
        if (Camera.Main is not { } camera)
            return;
        // The camera is only borrowed: high range is switched on to suit the target, and the
        // camera's own setting is put back after the render.
        bool allowedHighRange = camera.AllowsHighRange;
        (camera.AllowsHighRange, camera.Target) = (true, source);
        camera.Render();
        (camera.AllowsHighRange, camera.Target) = (allowedHighRange, null);
    }
}
