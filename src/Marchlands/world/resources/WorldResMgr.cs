namespace Marchlands;

/// <summary>The world map's sprites, materials, effects and markers, and what there is to say about a tile.</summary>
public sealed partial class WorldResMgr : Singleton<WorldResMgr>
{
    private const string GroundMaterialPath = "Material/WorldMapGroundUnlitMat";
    private const string AtlasFolder = "Image/WorldMapAtlas/";

    private static readonly string[] Atlases = ["world_map_1", "world_map_2", "world_map_3", "world_map_4"];

    /// <summary>Handed to the water material when that is first used.</summary>
    public Texture? TexAlphaWater;

    private readonly Dictionary<string, SpriteAtlasInfo> _tileDic = new(StringComparer.Ordinal);
    private Material? _matWater;
    private Material? _roadSurfaceMat;
    private Material? _iceMat;
    private Material? _matMapAtlas;

    public void AddLoadMapAtlasTasks2Queue()
    {
        _tileDic.Clear();
        QueueRead(done => ResFunc.ReadSimpleRes<Material>(null, ResExtType.Matrial, GroundMaterialPath, null, (material, _) =>
        {
            _matMapAtlas = material;
            if (material is not null)
                ResFunc.AddLifeRef(material, GroundMaterialPath);
            done();
        }));
        foreach (string path in Atlases.Select(name => AtlasFolder + name))
        {
            QueueRead(done => ResFunc.ReadSprites(this, path, sprites =>
            {
                done();
                AddAtlas(path, sprites);
            }));
        }
    }

    public SpriteAtlasInfo? GetSpriteInfoByName(string spriteName)
    {
        if (!_tileDic.TryGetValue(spriteName, out var info))
            Debugger.LogWarning("图片不存在：" + spriteName);
        return info;
    }

    /// <summary>Shows a sprite of the atlases. When there is none of that name, the renderer stays as it is.</summary>
    public void SetSprite(string? name, SpriteRenderer? renderer, string layerName, int order)
    {
        if (string.IsNullOrEmpty(name) || !renderer.IsAlive() || GetSpriteInfoByName(name)?.GetSprite() is not { } sprite)
            return;
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.SortingLayer = layerName;
    }

    /// <inheritdoc cref="SetSprite(string, SpriteRenderer, string, int)"/>
    public void SetSprite(string? name, SceneObject? trans, string layerName, int order) =>
        SetSprite(name, SpriteOf(trans), layerName, order);

    /// <summary>The object's name records the sprite that it shows, which spares the lookup when that stays the same.</summary>
    public void SetSpriteAndOrder(string? name, SpriteRenderer? renderer, int order)
    {
        if (string.IsNullOrEmpty(name) || !renderer.IsAlive())
            return;
        renderer.SortingOrder = order;
        if (renderer.Node.Name == name || GetSpriteInfoByName(name) is not { } info)
            return;
        renderer.Sprite = info.GetSprite();
        renderer.Node.Name = name;
    }

    /// <summary>Mirrors a terrain sprite as the map's mark layer says.</summary>
    public void SetFlipByType(SceneObject? trans, Vector2 mapPos)
    {
        if (SpriteOf(trans) is not { } renderer)
            return;
        int flip = LoaderHelper.Instance.GetFlipType(mapPos);
        renderer.FlipX = flip is MapDefine.MapFlipX or MapDefine.MapFlipXY;
        renderer.FlipY = flip is MapDefine.MapFlipY or MapDefine.MapFlipXY;

        // The pivot is the tile's bottom corner, so a sprite that is upside down has to come back up.
        if (renderer.FlipY)
            renderer.Node.Position += new Vector3(0, MapDefine.TileHeight, 0);
    }

    public void ReplaceMaterialWater(SceneObject? trans) => ReplaceMaterialWater(SpriteOf(trans));

    public void ReplaceMaterialWater(SpriteRenderer? renderer)
    {
        bool isNew = !_matWater.IsAlive();
        ReplaceMaterial(renderer, ref _matWater, MapDefine.WaterMatPath);
        if (isNew)
            _matWater?.SetTexture("_AlphaExternalTex", TexAlphaWater);
    }

    public void ReplaceMaterialRoadSurface(SceneObject? trans) =>
        ReplaceMaterial(SpriteOf(trans), ref _roadSurfaceMat, MapDefine.RoadMatPath);

    public void ReplaceMaterialIce(SpriteRenderer? renderer) => ReplaceMaterial(renderer, ref _iceMat, MapDefine.IceMatPath);

    public void OnDestroy()
    {
        _tileDic.Clear();
        DestroyAndDrop(ref _matWater);
        DestroyAndDrop(ref _roadSurfaceMat);
        DestroyAndDrop(ref _iceMat);
        _matMapAtlas = null;
        TexAlphaWater = null;
        DestroyAndDrop(ref _clickObj);
        DestroyAndDrop(ref _clickLandEffect);
        _isLoadingClickObj = false;
    }

    private static SpriteRenderer? SpriteOf(SceneObject? trans) => trans.OrNull()?.Get<SpriteRenderer>();

    private static void DestroyAndDrop<T>(ref T? field) where T : EngineObject
    {
        field.OrNull()?.Destroy();
        field = null;
    }

    /// <summary>Queues a task that starts a read, and that is done when the read calls what it is given.</summary>
    private static void QueueRead(Action<Action> read)
    {
        var task = new LoadTaskSingle(asyn: true);
        task.OnLoadTaskFunc += () => read(task.CompleteTask);
        QueueLoadMgr.Instance.AddLoadTask(task);
    }

    private void AddAtlas(string path, Sprite[]? sprites)
    {
        if (sprites is null)
            Log.Warn($"加载图集出错，图片rgb:{path}");
        foreach (var sprite in sprites ?? [])
        {
            var info = new SpriteAtlasInfo(sprite, null);
            SpriteAtlasInfo.SetPivot(info, sprite, sprite.Name);
            _tileDic[sprite.Name] = info;
        }
    }

    /// <summary>Gives a renderer this manager's one copy of a material, which is made on first use.</summary>
    private void ReplaceMaterial(SpriteRenderer? renderer, ref Material? copy, string path)
    {
        if (!renderer.IsAlive())
            return;

        if (!copy.IsAlive())
            copy = ResFunc.ReadNow<Material>(this, ResExtType.Matrial, path)?.Copy();

        if (copy is null)
            Log.Error("load material of water fail:" + path);
        else
            renderer.Material = copy;
    }
}
