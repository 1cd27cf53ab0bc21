namespace Marchlands;

/// <summary>What the mini-game's role touched in the last physics step.</summary>
public sealed class MovementState
{
    public bool isGround;
    public bool isInLadder;
    public bool isTouchBox;
    public bool isTouchLadderTop;

    public void Rest() => isGround = isInLadder = isTouchBox = isTouchLadderTop = false;
}
