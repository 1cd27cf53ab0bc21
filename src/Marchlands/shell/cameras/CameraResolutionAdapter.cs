namespace Marchlands;

/// <summary>Leaves bars above and below its object's camera on a screen that is too narrow.</summary>
public sealed class CameraResolutionAdapter : Component
{
    /// <summary>The narrowest width over height that is shown in full; up to 1 stands for the game's own limit.</summary>
    [Authored] public float RateLimit;

    protected override void Created()
    {
        if (Node.Get<Camera>() is not { } camera)
        {
            Log.Error("CameraResolutionAdapter can't find camera.");
            return;
        }

        float limit = RateLimit > 1 ? RateLimit : GameDefine.CameraResolutionRateLimit;
        if (Screen.Aspect >= limit)
            return;

        float margin = (Screen.Height - Screen.Width / limit) * 0.5f / Screen.Height;
        camera.Viewport = new Rect(0, margin, 1, 1 - 2 * margin);
    }
}
