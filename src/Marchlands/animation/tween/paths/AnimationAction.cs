using GameFramework.SpriteAnim;

namespace MarlTween;

/// <summary>One step of a <see cref="PathAnimSequence"/>: a walk between two nodes, or a wait when both are the same.</summary>
public struct AnimationAction(int startNode, int endNode)
{
    /// <summary>Units a second.</summary>
    [Authored] public float m_speed = 1f;

    /// <summary>The seconds of a wait.</summary>
    [Authored] public float m_delayTime;

    /// <summary>Whether a wait lasts a random time between the two bounds instead.</summary>
    [Authored] public bool isRandom;

    [Authored] public float m_delayTime_min = -1f;
    [Authored] public float m_delayTime_max = -1f;
    [Authored] public MoveType m_moveType;
    [Authored] public AnimationLoopType m_loopType;
    [Authored] public int m_loopTime;

    /// <summary>Counted from 1.</summary>
    [Authored] public int startNode = startNode;

    /// <inheritdoc cref="startNode"/>
    [Authored] public int endNode = endNode;

    /// <summary>The clip whose name is set as a trigger when the step begins.</summary>
    [Authored] public Clip? animation;

    [Authored] public SPRITE_ACTION_ENUM animationType = SPRITE_ACTION_ENUM.NO_USE;

    /// <summary>Gives the defaults to a step that is read from content.</summary>
    public AnimationAction() : this(0, 0)
    {
    }
}
