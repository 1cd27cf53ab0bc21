/*
 * Drives the role's body and state in each physics step from the input in AddForce and the
 * contacts in mState. Decisions rest on the contacts noted one step earlier, which StartJump reads
 * as well. A dead role is neither moved nor given a new state here; SokobanMgr revives it through
 * Rest.
 */
namespace Marchlands;

// The fixed step: move, then change state, then note the contacts for the next step.
public sealed partial class SokobanRole
{
    private const float LeastVerticalSpeed = 0.1f;

    // Just after the take-off the role still touches the ground.
    private const float ShortestJump = 0.1f;

    protected override void FixedTick()
    {
        if (CurState != SRoleState.Dead)
            Move();
        UpdateState();
        ReadContacts();
    }

    private void Move()
    {
        Vector2 velocity = rigidBody.Velocity;
        // On a ladder only vertical input counts and sideways speed fades to 0; elsewhere it is
        // the reverse.
        Vector2 target = CurState == SRoleState.Climb
            ? new Vector2(0, SpeedFor(AddForce.Y, MaxSpeed.Y))
            : new Vector2(SpeedFor(AddForce.X, MaxSpeed.X), 0);
        // Scales both the current and the target sideways speed. With rate 0.5, share 0.2,
        // velocity 2 and target 3, the result is 1 moved a fifth of the way to 1.5, or 1.1.
        float rate = MathF.Abs(velocity.Y) > LeastVerticalSpeed ? JumpHorRate : 1;
        float share = Clock.FixedDelta * MovementFactor;

        // Jumps and falls are damped too; the levels' jump forces are tuned to that.
        rigidBody.Velocity = new Vector2(
            Scalar.Lerp(velocity.X * rate, rate * target.X, share), Scalar.Lerp(velocity.Y, target.Y, share));
    }

    /// <summary>
    /// The limit applies to the size, then the sign returns: input -1 with moveSpeed 5 and limit 3
    /// gives -3.
    /// </summary>
    private float SpeedFor(float input, float limit) => MathF.Min(MathF.Abs(input) * moveSpeed, limit) * (input < 0 ? -1 : 1);

    private void UpdateState()
    {
        switch (CurState)
        {
            case SRoleState.Idle:
                if (AddForce.X != 0)
                    ChangeState(SRoleState.Walk);
                // Checked after the switch to Walk, so climbing wins when both apply.
                CheckClimb();
                break;
            case SRoleState.Walk:
                UpdateWalk();
                break;
            // A jump ends only on the ground, and has no climb check, so a ladder cannot be caught
            // in mid-air.
            case SRoleState.Jump when mState.isGround && Clock.FixedTime - enterJump > ShortestJump:
                ChangeState(SRoleState.Idle);
                break;
            case SRoleState.Climb:
                UpdateClimb();
                break;
        }
    }

    private void UpdateWalk()
    {
        if (AddForce.X != 0)
            SetFace(AddForce.X < 0, checkSame: true);
        PlayAni(mState.isTouchBox ? SokobanDef.AniPush : SokobanDef.AniWalk);
        // The body's standstill ends the walk, not the lack of input.
        if (rigidBody.Velocity.X == 0)
            ChangeState(SRoleState.Idle);
        CheckClimb();
    }

    private void UpdateClimb()
    {
        // Climbing ends off the ladder, or at its foot when vertical input stops. The ladder's top
        // is excepted, so the role can pause there.
        if (!mState.isInLadder || (mState.isGround && AddForce.Y == 0 && !mState.isTouchLadderTop))
        {
            ChangeState(SRoleState.Idle);
        }
        else if (mState.isTouchLadderTop && AddForce.Y > 0)
        {
            Node.Position += climbOffset;
            ChangeState(SRoleState.Idle);
        }
    }

    private void CheckClimb()
    {
        if (mState.isTouchLadderTop && AddForce.Y < 0)
        {
            ChangeState(SRoleState.Climb);
            // Mirrors the lift in UpdateClimb, so stepping down from the head undoes stepping up.
            Node.Position -= climbOffset;
        }
        else if (mState.isInLadder && AddForce.Y > 0)
        {
            ChangeState(SRoleState.Climb);
        }
    }

    private void ReadContacts()
    {
        Array.Clear(touchs);
        int count = capCollider.GetContacts(touchs);
        mState.Rest();
        for (int i = 0; i < count; i++)
        {
            SceneObject other = touchs[i]!.Node;
            switch (other.Tag)
            {
                case SokobanDef.TagPushBox:
                    // Height tells the box's role: with the role at 1, a box at 1.5 is being
                    // pushed and one at 0.2 is stood on. The |= keeps what another box has already
                    // set.
                    mState.isTouchBox |= other.Position.Y > Node.Position.Y;
                    mState.isGround |= other.Position.Y < Node.Position.Y;
                    break;
                case SokobanDef.TagGround:
                    mState.isGround = true;
                    break;
                case SokobanDef.TagLadder:
                    mState.isInLadder = true;
                    break;
                case SokobanDef.TagLadderTop:
                    mState.isTouchLadderTop = true;
                    break;
            }
        }
    }
}
