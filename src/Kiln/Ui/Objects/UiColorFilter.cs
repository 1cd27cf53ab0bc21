namespace Kiln.Ui;

/// <summary>Changes the colours of an object and of everything in it.</summary>
public sealed class UiColorFilter
{
    /// <summary>From -1 (black) through 0 (unchanged) to 1 (twice as bright).</summary>
    public float Brightness { get; private set; }

    public void AdjustBrightness(float change) => Brightness = Math.Clamp(Brightness + change, -1, 1);

    public void Reset() => Brightness = 0;
}
