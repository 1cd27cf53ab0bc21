/*
 * Counts ticks and, once updateInterval seconds have passed, divides them by the time that really
 * elapsed; the label repeats the last result in between.
 */
using System.Globalization;
using Kiln.Ui;

namespace Marchlands;

/// <summary>Shows the frames a second.</summary>
public sealed class ShowFPS : Component
{
    [Authored] public float updateInterval = 0.5f;

    private double lastInterval;
    private int frames;
    private string _text = "0.00";

    public float fps { get; private set; }

    protected override void DrawOverlay() => Overlay.Label(new Rect(2, 2, 100, 30), _text);

    protected override void Started()
    {
        lastInterval = Clock.RealTime;
        frames = 0;
    }

    protected override void Tick()
    {
        frames++;
        double elapsed = Clock.RealTime - lastInterval;
        // The second test keeps the division below from a zero time when updateInterval is 0.
        if (elapsed < updateInterval || elapsed <= 0)
            return;

        // For example, 31 frames in 0.52 seconds give "59.62".
        fps = (float)(frames / elapsed);
        _text = fps.ToString("F2", CultureInfo.InvariantCulture);
        frames = 0;
        lastInterval += elapsed;
    }
}
