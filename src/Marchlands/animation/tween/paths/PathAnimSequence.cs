using GameFramework.SpriteAnim;

namespace MarlTween;

/// <summary>Leads movers through a list of steps along one path, at a constant speed and facing the way ahead.</summary>
public sealed partial class PathAnimSequence : Component
{
    /// <summary>The <see cref="useAnimType"/> with which steps set <see cref="now_anmiationType"/>.</summary>
    public const int SpriteMode = 0;

    /// <summary>The <see cref="useAnimType"/> with which the sequencer moves itself and triggers its own clips.</summary>
    public const int ClipMode = 1;

    /// <summary>The <see cref="LoopTime"/> of a sequence that never ends.</summary>
    public const int Forever = -1;

    [Authored] public bool m_initialized;
    [Authored] public MoveState m_state;
    [Authored] public List<AnimationAction> actionList = [];

    /// <summary>How many of the leading steps are played.</summary>
    [Authored] public int m_count;

    [Authored] public int useAnimType;

    /// <summary>The completions after which it stops. Those of all movers count together.</summary>
    [Authored] public int LoopTime = 1;

    [Authored] public string pathName = "";

    public Clip? now_animation;
    public SPRITE_ACTION_ENUM now_anmiationType;

    private static NodePathManager? m_pathManager;

    private int loopTime_now;
    private readonly List<AnimationMoveStruct> animationMoveList = [];

    // These three go by the mover's index.
    private readonly List<QueueState> queueStateList = [];
    private readonly List<SceneObject> queueTransformList = [];
    private readonly List<float> delayTimeList = [];

    private ClipMachine? animator;

    /// <summary>True while it plays.</summary>
    public bool playAnimationLock { get; private set; }

    public SceneObject TransformObject => Node;

    /// <summary>Sets the registry that all sequencers share.</summary>
    public static void InitPathManager(NodePathManager? manager) => m_pathManager = manager;

    /// <summary>One that is added while the sequence plays waits for the next play.</summary>
    public void AddMoveTransform(SceneObject transform, float delayTime)
    {
        queueTransformList.Add(transform);
        delayTimeList.Add(delayTime);
    }

    /// <summary>Starts all movers from the first step, unless it is playing.</summary>
    public void PlaySpriteAnimation()
    {
        if (playAnimationLock)
            return;
        animationMoveList.Clear();
        queueStateList.Clear();
        PathsMove();
        if (animationMoveList.Count == 0)
            return;
        for (int i = 0; i < queueTransformList.Count; i++)
            queueStateList.Add(new QueueState(animationMoveList[0]));
        (loopTime_now, playAnimationLock) = (LoopTime, true);
    }

    /// <summary>Stops, and forgets the movers.</summary>
    public void StopSpriteAnimation()
    {
        animationMoveList.Clear();
        queueTransformList.Clear();
        delayTimeList.Clear();
        queueStateList.Clear();
        (loopTime_now, playAnimationLock) = (LoopTime, false);
    }

    public void ChangeState(MoveState state) => m_state = state;

    /// <summary>The way that the first step sets out; zero for a wait.</summary>
    public Vector3 GetStartDirection() =>
        actionList.Count > 0 && GetPath(0) is [var first, var second, ..] ? (second - first).Normalized() : Vector3.Zero;

    protected override void Started()
    {
        if (useAnimType != ClipMode)
            return;
        AddMoveTransform(Node, 0f);
        PlaySpriteAnimation();
    }

    protected override void Deactivated() => playAnimationLock = false;
}
