namespace Marchlands;

/// <summary>On an effect's template: the settings for following a bone. Nothing in the client reads them.</summary>
public sealed class SpBoneFllow : Component
{
    [Authored] public string BoneName = "";
    [Authored] public bool followBoneRotation;
    [Authored] public bool followZPosition;
    [Authored] public bool followLocalScale;
    [Authored] public bool followSkeletonFlip;
}
