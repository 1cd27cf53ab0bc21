namespace Marchlands;

/// <summary>A scripted march of the tutorial's map.</summary>
public sealed class NewbieRunData
{
    public Vector3 StartPos;
    public Vector3 EndPos;

    /// <summary>The row of the march's picture in "actionFrame".</summary>
    public int FrameId;

    public Color RunColor;

    /// <summary>In the server's milliseconds, like <see cref="StartSec"/>.</summary>
    public long EndSec;

    public long StartSec;
    public long WalkOnlyId;
}
