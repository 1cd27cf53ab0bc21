namespace Marchlands;

/// <summary>
/// The figure that the player steers in the mini-game. It turns input into its body's velocity and picks its clips.
/// </summary>
public sealed partial class SokobanRole : Component
{
    public enum SRoleState
    {
        None = 0,
        Idle = 1,
        Walk = 2,
        Jump = 3,
        Climb = 4,
        Dead = 5,
        Fall = 6,
    }

    private const int MostContacts = 10;

    /// <summary>The greatest walking (x) and climbing (y) speed.</summary>
    [Authored] public Vector2 MaxSpeed;

    /// <summary>The speed for each unit of input.</summary>
    [Authored] public float moveSpeed;

    /// <summary>The rate, per second, at which the velocity nears its target.</summary>
    [Authored] public float MovementFactor;

    [Authored] public float JumpForce;

    /// <summary>The factor on the horizontal velocity while the role moves vertically.</summary>
    [Authored] public float JumpHorRate;

    /// <summary>From hanging in a ladder to standing on its head.</summary>
    [Authored] public Vector3 climbOffset;

    public SRoleState LastState;
    public SRoleState CurState;
    public bool faceLeft;

    /// <summary>The input: -1, 0 or 1 on each axis.</summary>
    public Vector2 AddForce;

    public MovementState mState = new();
    public bool CanUseKey;

    private readonly FlatCollider?[] touchs = new FlatCollider?[MostContacts];
    private ClipMachine? animator;
    private SpriteRenderer? spRender;
    private FlatBody rigidBody = null!;
    private FlatCapsule capCollider = null!;
    private string? playingAni;
    private float enterJump;
    private float initGScale;

    /// <summary>Whether it has been created, and has the body and the capsule that it cannot do without.</summary>
    public bool IsComplete => rigidBody is not null && capCollider is not null;

    /// <summary>Stands the role at a position, still and facing right.</summary>
    public void Rest(Vector3 position)
    {
        Node.Position = position;
        rigidBody.Velocity = Vector2.Zero;
        rigidBody.GravityScale = initGScale;
        AddForce = Vector2.Zero;
        ChangeState(SRoleState.Idle);
        SetFace(faceToLeft: false, checkSame: false);
    }

    public void ChangeState(SRoleState state)
    {
        if (state == CurState)
            return;

        if (CurState == SRoleState.Climb)
            rigidBody.GravityScale = initGScale;
        (LastState, CurState) = (CurState, state);
        switch (state)
        {
            case SRoleState.Idle:
                PlayAni(SokobanDef.AniIdle);
                break;
            case SRoleState.Walk:
                PlayAni(SokobanDef.AniWalk);
                break;
            case SRoleState.Jump:
                PlayAni(SokobanDef.AniJump);
                enterJump = (float)Clock.Time;
                break;
            case SRoleState.Climb:
                PlayAni(SokobanDef.AniClimb);
                rigidBody.GravityScale = 0;
                break;
            case SRoleState.Dead:
                GameLuaCaller.PlaySound(AudioDefine.SokobanDead);
                PlayAni(SokobanDef.AniDie);
                rigidBody.Velocity = Vector2.Zero;
                break;
        }
    }

    public void StartJump()
    {
        if (CurState == SRoleState.Dead || !mState.isGround)
            return;

        ChangeState(SRoleState.Jump);
        rigidBody.AddForce(new Vector2(0, JumpForce));
    }

    public void SetFace(bool faceToLeft, bool checkSame)
    {
        if (checkSame && faceLeft == faceToLeft)
            return;

        // The art faces left.
        faceLeft = faceToLeft;
        spRender?.FlipX = !faceToLeft;
    }

    public void PlayAni(string name)
    {
        if (name == playingAni)
            return;

        if (playingAni is not null)
            animator?.ResetTrigger(playingAni);
        animator?.SetTrigger(name);
        playingAni = name;
    }

    protected override void Created()
    {
        animator = Node.Get<ClipMachine>();
        spRender = Node.Get<SpriteRenderer>();
        rigidBody = Node.Get<FlatBody>()!;
        capCollider = Node.Get<FlatCapsule>()!;
        if (!IsComplete)
        {
            Log.Error($"'{Node.Path}' needs a {nameof(FlatBody)} and a {nameof(FlatCapsule)}.");
            Enabled = false;
            return;
        }

        initGScale = rigidBody.GravityScale;
        ChangeState(SRoleState.Idle);
        SetFace(faceToLeft: false, checkSame: false);
    }

    protected override void Tick()
    {
        if (!CanUseKey)
            return;

        if (Input.IsHeld(Key.A))
            AddForce.X = -1;
        if (Input.IsHeld(Key.D))
            AddForce.X = 1;
        if (Input.WentUp(Key.A) || Input.WentUp(Key.D))
        {
            AddForce.X = 0;
            rigidBody.Velocity = rigidBody.Velocity with { X = 0 };
        }

        if (Input.IsHeld(Key.W))
            AddForce.Y = 1;
        if (Input.IsHeld(Key.S))
            AddForce.Y = -1;
        if (Input.WentUp(Key.W) || Input.WentUp(Key.S))
            AddForce.Y = 0;
        if (Input.WentDown(Key.Space))
            StartJump();
    }
}
