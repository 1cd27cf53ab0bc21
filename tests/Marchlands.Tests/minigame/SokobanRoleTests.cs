/*
 * Drives a SokobanRole through a small physics level and checks its walking, jumping, climbing and
 * death. The constructor calls BuildLevel, which lays out ground, a box and a ladder and stores
 * the new role in _role. Tests steer either through the key feed or by setting AddForce as the
 * stick does, then step the engine and read the role's state and body. The frame rate test
 * restarts the engine and builds the level again for each run.
 */
using static Marchlands.SokobanRole;

namespace Marchlands.Tests;

public sealed class SokobanRoleTests : ClientTest
{
    private const float GravityScale = 4.5f;
    private const float LadderX = -5;

    private SokobanRole _role = null!;

    public SokobanRoleTests() => BuildLevel();

    private static InputFeed Keys => InputFeed.Current;

    /// <summary>
    /// Looked up at each use, because BuildLevel replaces _role.
    /// </summary>
    private FlatBody Body => _role.Node.Get<FlatBody>()!;

    [Fact]
    public void AReleasedKeyStopsAtOnceWhileAReleasedStickGlidesToIdle()
    {
        Keys.KeyDown(Key.A);
        Keys.KeyDown(Key.D);
        StepFor(0.3f);
        // With both keys held, D decides the direction.
        Assert.Equal((1, SRoleState.Walk), (_role.AddForce.X, _role.CurState));
        Keys.KeyUp(Key.A);
        Keys.KeyUp(Key.D);
        Step();
        Assert.Equal(0, Body.Velocity.X);

        // Setting AddForce directly stands for the stick. After its release the body still moves
        // for three frames and comes to rest within half a second, whereas released keys stop it
        // in one frame.
        _role.AddForce = -Vector2.UnitX;
        StepFor(0.3f);
        _role.AddForce = Vector2.Zero;
        Step(3);
        Assert.True(Body.Velocity.X < 0 && _role.faceLeft && !_role.Node.Get<SpriteRenderer>()!.FlipX);
        StepFor(0.5f);
        Assert.Equal(SRoleState.Idle, _role.CurState);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 1.05f, true)]
    [InlineData(0, 6, false)]
    public void ItJumpsFromTheGroundAndFromABoxButNotInTheAir(float x, float y, bool jumps)
    {
        // The box row starts just above the box and the last row high enough to be still falling
        // after 0.2 s, when the jump is asked for.
        _role.Rest(new Vector3(x, y, 0));
        StepFor(0.2f);
        _role.StartJump();
        StepFor(0.15f);
        Assert.Equal((jumps, jumps), (_role.CurState == SRoleState.Jump, _role.Node.Position.Y > y + 1));
        StepFor(1.5f);
        Assert.Equal(SRoleState.Idle, _role.CurState);
    }

    [Fact]
    public void ItClimbsInAndOutAtALaddersHead()
    {
        // The platform's top is at y = 3, so the role stands over the ladder and has to pass down
        // through the one-way floor.
        _role.Rest(new Vector3(LadderX, 3, 0));
        StepFor(0.2f);
        _role.AddForce = -Vector2.UnitY;
        StepFor(0.3f);
        // Gravity is off while climbing, or the role would slide down the ladder; each way out has
        // to restore it.
        Assert.Equal((SRoleState.Climb, 0), (_role.CurState, Body.GravityScale));
        Assert.InRange(_role.Node.Position.Y, 1, 2.5f);

        _role.AddForce = Vector2.UnitY;
        StepFor(2);
        Assert.Equal((SRoleState.Idle, GravityScale), (_role.CurState, Body.GravityScale));
        Assert.Equal(3, _role.Node.Position.Y, 0.03f);

        _role.AddForce = -Vector2.UnitY;
        StepFor(0.3f);
        // Rest has to end the climb by itself: no frame runs before the check.
        _role.Rest(Vector3.Zero);
        Assert.Equal((SRoleState.Idle, GravityScale), (_role.CurState, Body.GravityScale));
    }

    [Fact]
    public void TheDeadNeitherWalkNorJump()
    {
        _role.ChangeState(SRoleState.Dead);
        Keys.KeyDown(Key.D);
        Keys.KeyDown(Key.Space);
        StepFor(0.5f);
        Assert.Equal(SRoleState.Dead, _role.CurState);
        // The level starts with the role at the origin, so its distance from there shows any walk
        // or jump.
        Assert.True(_role.Node.Position.Length() < 0.03f);
    }

    [Fact]
    public void TheSameInputGivesTheSameResultAt30And60FramesASecond()
    {
        // In thirtieths of a second: push the box, jump onto it and over, come back.
        (int Tick, Key Key, bool Down)[] script =
        [
            (1, Key.D, true), (31, Key.Space, true), (33, Key.Space, false), (55, Key.D, false),
            (58, Key.A, true), (80, Key.A, false),
        ];
        // Each run needs a fresh engine and level, since the box and the role keep their places
        // from the run before.
        List<(Vector3, Vector3, SRoleState)> Play(int framesPerTick)
        {
            RestartEngine();
            BuildLevel();
            var trace = new List<(Vector3, Vector3, SRoleState)>();
            for (int tick = 0; tick < 90; tick++)
            {
                // Keys change just before the last frame of a tick, so at either rate the frame
                // that first sees them ends with the tick.
                Step(framesPerTick - 1);
                foreach ((_, Key key, bool down) in script.Where(line => line.Tick == tick))
                    (down ? (Action<Key>)Keys.KeyDown : Keys.KeyUp)(key);
                Step(1, 1f / 30 / framesPerTick);
                trace.Add((_role.Node.Position, Scenes.Find(SokobanDef.TagPushBox)!.Position, _role.CurState));
            }

            return trace;
        }

        var slow = Play(1);
        // The traces are compared exactly, without tolerance.
        Assert.Equal(slow, Play(2));
        // Two runs in which nothing happened would be equal too, so this proves that the box was
        // pushed from x = 3 and that the role left the ground.
        Assert.True(slow.Max(moment => moment.Item2.X) > 3.5f && slow.Max(moment => moment.Item1.Y) > 1);
    }

    /// <summary>
    /// The tag is also the object's name, by which the box is found later. The node is returned so
    /// that a body can be added; only the box gets one.
    /// </summary>
    private static SceneObject Block(string tag, float x, float y, FlatBox box) =>
        new SceneObject(tag) { Tag = tag, Position = new Vector3(x, y, 0) }.Add(box).Node;

    private void BuildLevel()
    {
        Block(SokobanDef.TagGround, 0, -0.5f, new FlatBox { Size = new Vector2(60, 1) });
        Block(SokobanDef.TagPushBox, 3, 0.5f, new FlatBox { Friction = 0.2f }).Add<FlatBody>();
        // The ladder reaches from 0 to 2.9, into the platform, which spans 2.8 to 3. The ladder
        // top's trigger hangs above that, from 3.7 to 3.9.
        Block(SokobanDef.TagLadder, LadderX, 1.45f, new FlatBox { Size = new Vector2(0.4f, 2.9f), IsTrigger = true });
        Block(SokobanDef.TagGround, LadderX, 2.9f, new FlatBox { Size = new Vector2(3, 0.2f), OneWay = true });
        Block(SokobanDef.TagLadderTop, LadderX, 3.8f, new FlatBox { Size = new Vector2(0.4f, 0.2f), IsTrigger = true });

        var node = new SceneObject(SokobanDef.RoleName);
        node.Add<SpriteRenderer>();
        // The offset lifts the capsule so that the node's position lies at the feet: 0 on the
        // ground, 3 on the platform.
        node.Add(new FlatCapsule { Offset = new Vector2(0, 0.5f), Friction = 0.1f });
        node.Add(new FlatBody { GravityScale = GravityScale });
        _role = node.Add(new SokobanRole
        {
            MaxSpeed = new Vector2(6, 3),
            moveSpeed = 6,
            MovementFactor = 6,
            JumpForce = 960,
            JumpHorRate = 0.98f,
            climbOffset = new Vector3(0, 0.5f, 0),
            CanUseKey = true,
        });
        // Lets the role settle on the ground before a test begins.
        StepFor(0.2f);
    }
}
