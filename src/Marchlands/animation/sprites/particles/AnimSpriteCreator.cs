using Marchlands;

namespace GameFramework.SpriteAnim;

/// <summary>Draws any number of animated sprites of one atlas as the particles of one emitter, and so in one batch.</summary>
public partial class AnimSpriteCreator
{
    public const float FRAME_PER_SECOND = 20f;
    public const int MAX_SPRITE_DIRECTION = 5;

    private static readonly Vector3 s_outOfSight = new(-1000f);

    private static int visitKey = VisitKeys.Unset;

    // The emitter is its own renderer. Particle i belongs to sprite i.
    private ParticleEmitter? ptSystem;
    private Particle[] particlePool;
    private readonly List<SpriteVisitor> GOTSpritePool = [];
    private SceneObject? systemGo;
    private readonly string altasName;
    private SpriteFrameController? frameController;
    private readonly SpriteResourceManager resourceManager = new();
    private Material? particlesMaterial;
    private readonly Vector3 rotation3D;

    /// <param name="holder">An object with a <see cref="ParticleEmitter"/>; it is active only while there are sprites.</param>
    public AnimSpriteCreator(
        Interface_AnimSpriteSupportTemplate provider, SceneObject holder, string atlas, Material material, int initialCount)
    {
        (systemGo, altasName, particlesMaterial) = (holder, atlas, material);
        frameController = new SpriteFrameController(provider);
        rotation3D = provider.GetBillBoardRotation();
        particlePool = new Particle[initialCount];
        ptSystem = holder.Get<ParticleEmitter>() ?? throw new ArgumentException($"{holder.Name} has no emitter.", nameof(holder));
        (ptSystem.LengthScale, ptSystem.VelocityScale, ptSystem.Facing) = (1f, 1f, ParticleFacing.Billboard);
        ptSystem.Material = material;

        // Lifetimes pick the frames and are written from here; the emitter must not age them as well.
        ptSystem.TimeScale = 0f;
        ptSystem.Sprites = [];
        holder.Active = false;
    }

    public string? CreatorName => systemGo?.Name;

    public string AltasName => altasName;

    public SceneObject? Transform => systemGo;

    public int particleCount => GOTSpritePool.Count;

    /// <summary>Sets the token that new sprites get, unless there is one.</summary>
    public static void SetVisitKey(int key)
    {
        if (visitKey == VisitKeys.Unset)
            visitKey = key;
    }

    /// <param name="spriteName">The prefix of the sprites in the atlas.</param>
    public AnimSprite AddParticleFromUnitPars(string spriteName)
    {
        MakeRoom(1);
        return AddParticle(spriteName);
    }

    /// <inheritdoc cref="AddParticleFromUnitPars(string)"/>
    public AnimSprite[] AddParticleFromUnitPars(int count, string spriteName)
    {
        var sprites = new AnimSprite[count];
        MakeRoom(count);
        for (int i = 0; i < count; i++)
            sprites[i] = AddParticle(spriteName);
        return sprites;
    }

    /// <summary>Returns a sprite to the memory pool; one of another creator is ignored.</summary>
    public void ForceRemoveParticle(AnimSprite sprite)
    {
        if (!systemGo.IsAlive())
            return;
        RemoveParticle(sprite);
        AfterRemoval();
    }

    /// <inheritdoc cref="ForceRemoveParticle(AnimSprite)"/>
    public void ForceRemoveParticle(IReadOnlyList<AnimSprite> sprites)
    {
        if (!systemGo.IsAlive())
            return;
        for (int i = 0; i < sprites.Count; i++)
            RemoveParticle(sprites[i]);
        AfterRemoval();
    }

    /// <summary>A higher priority is drawn more in front.</summary>
    public void SetRanderPriority(int priority) => ptSystem?.SortingOffset = -priority;

    public void SetPropertyBlock(ShaderValues block) => ptSystem?.Overrides.CopyFrom(block);

    public void GetPropertyBlock(ShaderValues block)
    {
        if (ptSystem != null)
            block.CopyFrom(ptSystem.Overrides);
    }

    /// <summary>Resets its sprites and lets go of everything. The object is left to whoever made it.</summary>
    public void Dispose()
    {
        foreach (SpriteVisitor sprite in GOTSpritePool)
            sprite.Reset();
        GOTSpritePool.Clear();
        SpriteDic.Clear();
        (ptSystem, particlePool, systemGo, frameController, particlesMaterial) = (null, [], null, null, null);
    }

    private void MakeRoom(int added)
    {
        ObjectDisposedException.ThrowIf(systemGo == null, this);
        Wake();
        resourceManager.SetSpritesUseTag(altasName, (uint)added);
        int length = particlePool.Length;
        while (length < particleCount + added)
            length = Math.Max(length * 2, 1);
        Array.Resize(ref particlePool, length);
    }

    private void Wake()
    {
        if (systemGo!.Active)
            return;
        systemGo.Active = true;
        SetTextureSheetAnimation(sync: true);
    }

    private SpriteVisitor AddParticle(string spriteName)
    {
        SpriteVisitor sprite = MemoryPoolMgr.Instance.GetSpriteVisitor();
        (sprite.SpriteName, sprite.active, sprite.ptSystemNode, sprite.m_visitKey) = (spriteName, true, this, visitKey);
        particlePool[particleCount] = sprite.particle = new Particle
        {
            Position = s_outOfSight,
            Rotation = rotation3D,
            Color = Color.White,
            StartLifetime = allLifeTime,
            RemainingLifetime = allLifeTime,
        };
        GOTSpritePool.Add(sprite);
        ptSystem!.Emit(sprite.particle);
        return sprite;
    }

    private void RemoveParticle(AnimSprite sprite)
    {
        if (sprite is not SpriteVisitor handle || GOTSpritePool.IndexOf(handle) is not (>= 0 and var index))
            return;
        Array.Copy(particlePool, index + 1, particlePool, index, particleCount - index - 1);
        GOTSpritePool.RemoveAt(index);
        MemoryPoolMgr.Instance.RecoverItem(handle);
    }

    private void AfterRemoval()
    {
        if (particleCount > 0)
        {
            Wake();
        }
        else if (systemGo!.Active)
        {
            systemGo.Active = false;
            RemoveTextureSheetAnimation();
        }

        HandOver();
    }

    private void HandOver() => ptSystem?.SetParticles(particlePool.AsSpan(0, particleCount));
}
