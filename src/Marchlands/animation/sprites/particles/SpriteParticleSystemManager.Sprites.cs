using System.Diagnostics.CodeAnalysis;
using MarlTween;

namespace GameFramework.SpriteAnim;

// Making, directing and removing sprites.
public sealed partial class SpriteParticleSystemManager
{
    /// <param name="spriteName">The prefix of its sprites in the atlas; null for the atlas's own name.</param>
    public AnimSprite? CreateAnimSprite(AnimSpriteCreator? creator, string? spriteName = null) =>
        IsGiven(creator) ? Visit(creator)?.AddParticleFromUnitPars_Visit(spriteName ?? creator.AltasName, visitKey) : null;

    /// <inheritdoc cref="CreateAnimSprite"/>
    public AnimSprite[]? CreateAnimSprites(AnimSpriteCreator? creator, int count, string? spriteName = null) =>
        IsGiven(creator) ? Visit(creator)?.AddParticleFromUnitPars_Visit(count, spriteName ?? creator.AltasName, visitKey) : null;

    /// <summary>The sequencer that it followed runs on.</summary>
    public void RemoveSprite(AnimSprite? sprite)
    {
        if (!IsGiven(sprite))
            return;
        Visit(sprite.ptSystemNode)?.ForceRemoveParticle_Visit(sprite, visitKey);
        Stop(sprite);
        (sprite as SpriteVisitor)?.Dispose_v(visitKey);
    }

    /// <summary>Removes sprites of one creator at a stroke. Any of another go singly, so that none is left behind.</summary>
    public void RemoveSprites(IReadOnlyList<AnimSprite> sprites)
    {
        if (sprites.Count == 0)
            return;
        Visit(sprites[0].ptSystemNode)?.ForceRemoveParticle_Visit(sprites, visitKey);
        for (int i = 0; i < sprites.Count; i++)
            RemoveSprite(sprites[i]);
    }

    /// <summary>Has a sprite walk a straight line.</summary>
    public void PlayPositionAnimation(AnimSprite? sprite, SpriteMoveAction move)
    {
        if (!IsGiven(sprite) || sprite.AltasName is not { } atlas || !spriteNameDictionary.ContainsKey(atlas))
            return;
        sprite.action = SPRITE_ACTION_ENUM.WALK;
        (sprite as SpriteVisitor)?.PlayAnimation_v(move, differentFrame: true, visitKey);
    }

    /// <summary>Has a sprite follow one mover of a sequencer, and show the sequencer's action.</summary>
    public void PlayPositionAnimation(AnimSprite? sprite, PathAnimSequence sequence, SceneObject mover)
    {
        if (IsGiven(sprite))
            (sprite.action, sprite.animSequence, sprite.trans) = (SPRITE_ACTION_ENUM.WALK, sequence, mover);
    }

    public void SetSpriteRotation(AnimSprite? sprite, Vector3 facing)
    {
        if (IsGiven(sprite))
            sprite.rotation = facing;
    }

    /// <summary>Stands a sprite somewhere. Its clip changes only with its direction, which a new sprite's always does.</summary>
    public void SetSpriteAnimation(AnimSprite? sprite, Vector3 position, Vector3 facing, SPRITE_ACTION_ENUM action)
    {
        if (!IsGiven(sprite))
            return;
        Stop(sprite);
        (sprite.position, sprite.rotation, sprite.action) = (position, facing, action);
    }

    /// <summary>Stops a sprite and has it do something where it is.</summary>
    public void PlayActionAnimation(AnimSprite? sprite, SPRITE_ACTION_ENUM action)
    {
        if (!IsGiven(sprite))
            return;
        Stop(sprite);
        (sprite.action, sprite.changeAction) = (action, true);
    }

    private static void Stop(AnimSprite sprite) => (sprite as SpriteVisitor)?.StopSpriteAnimation_v(visitKey);

    private static bool IsGiven([NotNullWhen(true)] AnimSprite? sprite)
    {
        if (sprite == null)
            Log.Error("当前精灵为空，请检查");
        return sprite != null;
    }

    private static bool IsGiven([NotNullWhen(true)] AnimSpriteCreator? creator)
    {
        if (creator == null)
            Log.Error("禁止传入空的Creator进行创建粒子操作");
        return creator != null;
    }
}
