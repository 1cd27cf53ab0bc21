namespace MarlTween;

/// <summary>What a sequencer is said to be doing. It is for onlookers: playing does not go by it.</summary>
public enum MoveState
{
    Wait_Start = 0,
    Moving = 1,
    Stop = 2,
}
