namespace Marchlands;

/// <summary>Names the animation that an editing tool shows. It does nothing in the game.</summary>
public sealed class SkeletalPreview : Component
{
    [Authored]
    public string animationName = "";
}
