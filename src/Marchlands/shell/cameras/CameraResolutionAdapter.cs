namespace Marchlands;

/// <summary>
/// Leaves bars above and below its object's camera on a screen that is too narrow, and fits them again when the window is
/// resized.
/// </summary>
public sealed class CameraResolutionAdapter : Component
{
    /// <summary>The narrowest width over height that is shown in full; up to 1 stands for the game's own limit.</summary>
    [Authored] public float RateLimit;

    private Camera? _camera;
    private Rect _authored;
    private int _fittedWidth, _fittedHeight;

    protected override void Created()
    {
        if (Node.Get<Camera>() is not { } camera)
        {
            Log.Error("CameraResolutionAdapter can't find camera.");
            return;
        }

        (_camera, _authored) = (camera, camera.Viewport);
        Fit(camera);
    }

    protected override void Tick()
    {
        if (_camera.IsAlive() && (Screen.Width != _fittedWidth || Screen.Height != _fittedHeight))
            Fit(_camera);
    }

    private void Fit(Camera camera)
    {
        (_fittedWidth, _fittedHeight) = (Screen.Width, Screen.Height);
        float limit = RateLimit > 1 ? RateLimit : GameDefine.CameraResolutionRateLimit;
        if (Screen.Aspect >= limit)
        {
            // A screen that has grown wide enough gets the authored view back.
            camera.Viewport = _authored;
            return;
        }

        float margin = (Screen.Height - Screen.Width / limit) * 0.5f / Screen.Height;
        camera.Viewport = new Rect(0, margin, 1, 1 - 2 * margin);
    }
}
