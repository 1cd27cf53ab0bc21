namespace Marchlands;

/// <summary>One preset of a camera shake.</summary>
public sealed class ShakeParams
{
    [Authored] public float shakeTime = 0.1f;
    [Authored] public float shakeStrength = 1;
    [Authored] public int vibrato = 10;
    [Authored] public float randomness = 90;
    [Authored] public bool fadeOut;
}
