using MarlTween;

namespace GameFramework.SpriteAnim;

/// <summary>The handle of one animated figure, which is one particle of its creator. It is void once it is removed.</summary>
public class AnimSprite
{
    private const float DefaultSize = 0.8f;

    public AnimSpriteCreator? ptSystemNode;
    public Particle particle;

    /// <summary>The sequencer whose action it shows, and below it the mover that it follows.</summary>
    public PathAnimSequence? animSequence;

    public SceneObject? trans;
    public SpriteMoveAction moveAction = SpriteMoveAction.null_action;
    public bool active;

    /// <summary>The remaining lifetime that shows the first frame of its clip.</summary>
    public float startLifetime;

    /// <summary>The seconds played of its clip.</summary>
    public float animationPhase;

    public bool changeAction;
    public Vector3 position;
    public Vector3 offset;

    /// <summary>The way that it faces, as a direction.</summary>
    public Vector3 rotation;

    public float spriteSize = DefaultSize;
    public bool flip;

    /// <summary>The direction index for which its clip was chosen.</summary>
    public int dircet = -1;

    /// <summary>The factor of its frame rate.</summary>
    public float speed = 1f;

    public SPRITE_ACTION_ENUM action;
    public Vector3 startPoint;
    public Vector3 dirctPoint;
    public int tweenId = -1;

    /// <summary>The prefix of its sprites' names in the atlas.</summary>
    public string? SpriteName;

    public string? AltasName => ptSystemNode?.AltasName;

    /// <summary>The seconds after which its clip repeats; it holds on while the action has no clips.</summary>
    internal float LoopLength { get; set; }

    /// <summary>Starts a straight move. One that takes no time only places the sprite.</summary>
    /// <param name="differentFrame">Whether it begins somewhere in its stride, so that a crowd does not walk in step.</param>
    public void PlayAnimation(SpriteMoveAction move, bool differentFrame)
    {
        if (differentFrame && ptSystemNode?.ClipsOf(SpriteName, SPRITE_ACTION_ENUM.WALK) is { } clips)
            animationPhase = Rng.Range(0f, clips[0].duration);
        (startPoint, dirctPoint, position, speed) = (move.startPosition, move.targetPosition, move.startPosition, move.speed);
        rotation = (dirctPoint - startPoint).Normalized();
        if (move.time != 0f)
            moveAction = move;
    }

    /// <summary>A sequencer drives its sprites by itself, so this only checks that there is one.</summary>
    public void PlayAnimation()
    {
        if (!animSequence.IsAlive())
            Log.Error("未添加动画序列，请添加动画序列或使用自定义位移");
    }

    /// <summary>Ends its move, or stops its whole sequencer.</summary>
    public void StopSpriteAnimation()
    {
        if (animSequence.IsAlive())
            animSequence.StopSpriteAnimation();
        else
            moveAction = SpriteMoveAction.null_action;
    }

    /// <summary>Places it a share of the way along its last move.</summary>
    /// <param name="transform">Not used.</param>
    public void Move(SceneObject? transform, float t) => position = startPoint + (t * (dirctPoint - startPoint));

    public void SetSystemNode(AnimSpriteCreator? creator) => ptSystemNode = creator;

    public void Reset()
    {
        (ptSystemNode, particle, animSequence, trans, SpriteName) = (null, default, null, null, null);
        (moveAction, action) = (SpriteMoveAction.null_action, SPRITE_ACTION_ENUM.WALK);
        active = changeAction = flip = false;
        startLifetime = animationPhase = LoopLength = 0f;
        position = offset = rotation = startPoint = dirctPoint = Vector3.Zero;
        (spriteSize, dircet, speed, tweenId) = (DefaultSize, -1, 1f, -1);
    }

    public void Dispose() => Reset();
}
