using Marchlands;

namespace GameFramework.SpriteAnim;

/// <summary>A pooled sprite whose operations ask for its owner's token.</summary>
public sealed class SpriteVisitor(int visitKey) : AnimSprite, IMemoryPoolInterface
{
    /// <summary>It outlasts a reset, so that the owner may still address a sprite that it has just removed.</summary>
    internal int m_visitKey = visitKey;

    public SpriteVisitor() : this(VisitKeys.Unset)
    {
    }

    public void Init()
    {
    }

    public bool CheckVisitAuthority(int key) => VisitKeys.Check(m_visitKey, key);

    public void PlayAnimation_v(int key)
    {
        if (CheckVisitAuthority(key))
            PlayAnimation();
    }

    public void PlayAnimation_v(SpriteMoveAction move, bool differentFrame, int key)
    {
        if (CheckVisitAuthority(key))
            PlayAnimation(move, differentFrame);
    }

    public void StopSpriteAnimation_v(int key)
    {
        if (CheckVisitAuthority(key))
            StopSpriteAnimation();
    }

    public void SetSystemNode_v(AnimSpriteCreator? creator, int key)
    {
        if (CheckVisitAuthority(key))
            SetSystemNode(creator);
    }

    public void Dispose_v(int key)
    {
        if (CheckVisitAuthority(key))
            Dispose();
    }
}
