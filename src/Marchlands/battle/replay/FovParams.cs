namespace Marchlands;

/// <summary>A zoom preset of the troop battle's camera.</summary>
public sealed class FovParams
{
    [Authored] public float fovTime;

    /// <summary>The orthographic size to reach.</summary>
    [Authored] public float fovVal;

    [Authored] public Ease line;
}
