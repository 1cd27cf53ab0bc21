namespace Marchlands;

/// <summary>One stored key of a curve.</summary>
public struct KeyframeData
{
    [Authored] public float time;
    [Authored] public float value;
    [Authored] public float inTangent;
    [Authored] public float outTangent;
}
