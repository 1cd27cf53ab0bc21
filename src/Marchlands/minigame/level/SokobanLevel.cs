namespace Marchlands;

/// <summary>Marks the root of a mini-game level.</summary>
public sealed class SokobanLevel : Component
{
    /// <summary>The area that the camera may show.</summary>
    [Authored] public Bounds LevelBounds;
}
