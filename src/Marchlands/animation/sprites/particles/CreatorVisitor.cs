/*
 * Puts a token check in front of what the base creator does. Each `_Visit` method checks the key
 * it is given against the one fixed at construction and then calls the inherited method that it is
 * named after. When the check fails the call does nothing, or answers null where sprites were
 * asked for. SpriteParticleSystemManager makes these creators with its own token and presents that
 * token again in its calls.
 */
namespace GameFramework.SpriteAnim;

/// <summary>A creator whose operations ask for its owner's token.</summary>
public sealed class CreatorVisitor : AnimSpriteCreator
{
    private readonly int m_visitKey;

    public CreatorVisitor(
        Interface_AnimSpriteSupportTemplate provider, SceneObject holder, string atlas, Material material, int initialCount,
        int visitKey)
        : base(provider, holder, atlas, material, initialCount)
    {
        m_visitKey = visitKey;
        // New sprites are stamped with a token that the creators share statically, and only the
        // first one set is kept. It has to be in place before any sprite is added, or the sprite
        // would carry the unset value.
        SetVisitKey(visitKey);
    }

    public bool CheckVisitAuthority(int key) => VisitKeys.Check(m_visitKey, key);

    public AnimSprite? AddParticleFromUnitPars_Visit(string spriteName, int key) =>
        CheckVisitAuthority(key) ? AddParticleFromUnitPars(spriteName) : null;

    public AnimSprite[]? AddParticleFromUnitPars_Visit(int count, string spriteName, int key) =>
        CheckVisitAuthority(key) ? AddParticleFromUnitPars(count, spriteName) : null;

    public void ForceRemoveParticle_Visit(AnimSprite sprite, int key)
    {
        if (CheckVisitAuthority(key))
            ForceRemoveParticle(sprite);
    }

    public void ForceRemoveParticle_Visit(IReadOnlyList<AnimSprite> sprites, int key)
    {
        if (CheckVisitAuthority(key))
            ForceRemoveParticle(sprites);
    }

    public void SetPropertyBlock_Visit(ShaderValues block, int key)
    {
        if (CheckVisitAuthority(key))
            SetPropertyBlock(block);
    }

    public void GetPropertyBlock_Visit(ShaderValues block, int key)
    {
        if (CheckVisitAuthority(key))
            GetPropertyBlock(block);
    }

    public void SetTextureSheetAnimation_Visit(bool sync, int key)
    {
        if (CheckVisitAuthority(key))
            SetTextureSheetAnimation(sync);
    }

    public void RefreshDirection_Visit(int key)
    {
        if (CheckVisitAuthority(key))
            RefreshDirection();
    }

    public void RefreshPositions_Visit(int key)
    {
        if (CheckVisitAuthority(key))
            RefreshPositions();
    }

    public void RefreshLifeTime_Visit(int key)
    {
        if (CheckVisitAuthority(key))
            RefreshLifeTime();
    }

    public void SetRanderPriority_Visit(int priority, int key)
    {
        if (CheckVisitAuthority(key))
            SetRanderPriority(priority);
    }

    public void Dispose_Visit(int key)
    {
        if (CheckVisitAuthority(key))
            Dispose();
    }
}
