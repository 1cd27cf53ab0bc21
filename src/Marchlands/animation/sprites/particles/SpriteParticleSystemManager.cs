/*
 * Owns the creators of particle sprites, grouped by atlas, and passes requests on to them with a
 * shared token. InitManager has to run first, as it loads the emitter template and draws the token
 * that creators and sprites check. CreateSpriteCreator then copies the template for a new creator
 * and files it under its atlas, whose creators share one material. Tick walks these lists every
 * frame. Dispose empties them, after which InitManager is needed again before another creator can
 * be made.
 */
using Marchlands;

namespace GameFramework.SpriteAnim;

/// <summary>The way in to the particle sprites: it makes their creators and refreshes them every frame.</summary>
public sealed partial class SpriteParticleSystemManager : Component
{
    public const float INITIAL_SPEED = 1f;
    public const int INITAL_PARTICLE_NUM = 1024;
    public const string particlePath = "Prefabs/Character/2DAnimation/ParticleSystemNode";
    public const string shaderString = BuiltInShaders.Sprite;
    public const string colorName = "_EmissionColor";

    private static readonly Color s_emission = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Static because the tokens held by the creator class are static too and keep their first
    /// value. A second manager must present the same number, or it would not match the one stamped
    /// on its sprites.
    /// </summary>
    private static int visitKey = VisitKeys.Unset;

    // One inner list for each atlas, at the index that the dictionary gives.
    private List<List<CreatorVisitor>>? creatorList;
    private readonly Dictionary<string, int> spriteNameDictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> spriteMaterialDictionary = new(StringComparer.Ordinal);
    private SceneObject? baseTemplate;
    private SceneObject? particleRoot;
    private SpriteResourceManager? resourceManager;
    private Interface_AnimSpriteSupportTemplate? interface_direct;

    public void InitManager(Interface_AnimSpriteSupportTemplate provider)
    {
        (interface_direct, creatorList, resourceManager) = (provider, [], new SpriteResourceManager());
        // The list of creators is new and empty here, so indices kept from an earlier
        // initialisation would point past its end.
        ForgetAtlases();
        baseTemplate = ResFunc.ReadNow<SceneObject>(null, ResExtType.Prefab, particlePath);
        if (baseTemplate != null)
        {
            ResFunc.AddLifeRef(baseTemplate, particlePath);
            baseTemplate.Name = "ParticleSystemBase";
        }

        particleRoot = new SceneObject("particleSystem_list", Node);
        if (visitKey == VisitKeys.Unset)
            visitKey = Rng.Range(0, int.MaxValue);
    }

    /// <summary>Makes a creator, or answers the one that has the name already.</summary>
    /// <param name="shaderName">Not used: the provider gives the material.</param>
    public AnimSpriteCreator CreateSpriteCreator(string atlasName, string creatorName, string shaderName = shaderString)
    {
        // The name is looked up across all atlases, so a name already in use answers its creator
        // even when another atlas is asked for.
        if (GetSpriteCreatorByName(creatorName) is { } existing)
        {
            Log.Warn("已经创建过同名creator，请检查");
            return existing;
        }

        if (creatorList == null || baseTemplate == null)
            throw new InvalidOperationException($"A creator needs {nameof(InitManager)} and the template {particlePath}.");
        // The count is taken before the inner list is appended, so it is the index which that list
        // is about to get: with two atlases known, the third is filed under 2.
        if (spriteNameDictionary.TryAdd(atlasName, creatorList.Count))
        {
            creatorList.Add([]);
            spriteMaterialDictionary[atlasName] = interface_direct!.GetMaterial();
        }

        Material material = spriteMaterialDictionary[atlasName];
        material.SetColor(colorName, s_emission);
        // Copies hang under the root object, so destroying the root in Dispose takes the holders
        // with it.
        SceneObject holder = baseTemplate.Copy(particleRoot);
        (holder.Name, holder.Position, holder.Rotation) = (creatorName, Vector3.Zero, Quaternion.Identity);
        var creator = new CreatorVisitor(interface_direct!, holder, atlasName, material, INITAL_PARTICLE_NUM, visitKey);
        creatorList[spriteNameDictionary[atlasName]].Add(creator);
        return creator;
    }

    /// <summary>Makes a creator and reads its atlas now, and not with its first sprite.</summary>
    public AnimSpriteCreator PrepareSpriteCreatorAndAltas(string atlasName, string creatorName, string shaderName = shaderString)
    {
        AnimSpriteCreator creator = CreateSpriteCreator(atlasName, creatorName, shaderName);
        // The first sprite wakes the emitter and asks for the sheet again, but that call stops
        // early because the emitter already has its sprites.
        Visit(creator)?.SetTextureSheetAnimation_Visit(sync: true, visitKey);
        return creator;
    }

    public void SetRendererPropertyBlock(AnimSpriteCreator creator, ShaderValues block) =>
        Visit(creator)?.SetPropertyBlock_Visit(block, visitKey);

    public void GetRendererPropertyBlock(AnimSpriteCreator creator, ShaderValues block) =>
        Visit(creator)?.GetPropertyBlock_Visit(block, visitKey);

    public void SetRanderPriority(AnimSpriteCreator creator, int priority) =>
        Visit(creator)?.SetRanderPriority_Visit(priority, visitKey);

    /// <summary>The creators, atlas by atlas; null unless the manager is initialised.</summary>
    public List<List<CreatorVisitor>>? GetCreators() => creatorList;

    public int GetDirection(Vector3 direction) => interface_direct!.GetDirectionIndex(direction);

    public AnimSpriteCreator? GetSpriteCreatorByName(string name) =>
        creatorList?.SelectMany(creators => creators).FirstOrDefault(creator => creator.CreatorName == name);

    /// <summary>
    /// Creators reset their sprites before the root that carries their emitters is destroyed. A
    /// repeated call finds no list and does nothing more to them.
    /// </summary>
    public void Dispose()
    {
        foreach (List<CreatorVisitor> creators in creatorList ?? [])
        {
            creators.ForEach(creator => creator.Dispose_Visit(visitKey));
            creators.Clear();
        }

        creatorList?.Clear();
        ForgetAtlases();
        particleRoot.OrNull()?.Destroy();
        resourceManager?.Dispose();
        (creatorList, particleRoot, baseTemplate, resourceManager) = (null, null, null, null);
    }

    // Hot path. By index, since a move's handler may make creators or dispose of them all.
    protected override void Tick()
    {
        // If a handler disposes of the manager, the inner list is emptied and the outer one
        // becomes null; a comparison with a null count is false, so both loops end. A creator
        // added to the atlas in hand goes to the end of its list and is still reached in this
        // frame.
        for (int atlas = 0; atlas < creatorList?.Count; atlas++)
        {
            List<CreatorVisitor> creators = creatorList[atlas];
            for (int i = 0; i < creators.Count; i++)
            {
                CreatorVisitor creator = creators[i];
                creator.RefreshDirection_Visit(visitKey);
                creator.RefreshPositions_Visit(visitKey);
                creator.RefreshLifeTime_Visit(visitKey);
            }
        }
    }

    /// <summary>
    /// A creator of another kind gives null, and the callers then skip the operation without a
    /// message.
    /// </summary>
    private static CreatorVisitor? Visit(AnimSpriteCreator? creator) => creator as CreatorVisitor;

    private void ForgetAtlases()
    {
        spriteNameDictionary.Clear();
        spriteMaterialDictionary.Clear();
    }
}
