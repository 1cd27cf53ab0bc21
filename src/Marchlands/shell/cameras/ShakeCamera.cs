namespace Marchlands;

/// <summary>Jitters a camera's viewport for a while, then puts it back and disables itself.</summary>
public sealed class ShakeCamera : Component
{
    private const float DefaultShakeTime = 0.1f;

    [Authored] public float delay;

    /// <summary>The greatest shift, as a share of the viewport.</summary>
    [Authored] public float shakeamp = 0.01f;

    [Authored] public float shakeTime = DefaultShakeTime;

    /// <summary>The main camera when left empty.</summary>
    [Authored] public Camera? cam;

    /// <summary>Jitters a second.</summary>
    [Authored] public float fps = 60;

    [Authored] public float frameTime = 0.01f;

    protected override void Started()
    {
        if (shakeTime <= 0)
            shakeTime = DefaultShakeTime;
        if (!cam.IsAlive())
            cam = Camera.Main;
    }

    protected override void Tick()
    {
        if (delay > 0)
        {
            delay -= Clock.Delta;
            return;
        }

        if (shakeTime <= 0)
        {
            Enabled = false;
            return;
        }

        shakeTime -= Clock.Delta;
        if (shakeTime <= 0)
        {
            cam?.Viewport = new Rect(0, 0, 1, 1);
            Enabled = false;
            return;
        }

        frameTime += Clock.Delta;
        if (frameTime > 1 / fps)
        {
            frameTime = 0;
            cam?.Viewport = new Rect(shakeamp * Rng.Range(-1f, 1f), shakeamp * Rng.Range(-1f, 1f), 1, 1);
        }
    }
}
