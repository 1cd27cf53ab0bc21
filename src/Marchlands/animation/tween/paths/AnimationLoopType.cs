namespace MarlTween;

/// <summary>How a step repeats.</summary>
public enum AnimationLoopType
{
    None = 0,
    RestartFromBeginning = 1,
    PingPong_StopAtBegin = 2,
    PingPong_StopAtEnd = 3,
}
