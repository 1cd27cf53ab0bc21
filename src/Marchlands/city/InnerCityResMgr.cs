/*
 * Loads what the city shows and hands it to the other managers. AddLoadInnerCityAtlasTasks2Queue
 * fills the material and sprite tables through queued tasks, and SetSprite then serves pictures by
 * name. Prefabs go through Load, which logs failures and still calls back; SetGoByPath adds shared
 * ownership for buildings, overlays and heroes, while each person owns its own bundle.
 * LoadAllPerson writes into InnerCityMgr's DicPersons, so that table decides who is already there.
 */
using GameFramework;
using Kiln.Lua;

namespace Marchlands;

/// <summary>The inner city's assets: its atlas and material, its buildings and overlays, and the walking persons.</summary>
public sealed class InnerCityResMgr : Singleton<InnerCityResMgr>
{
    private const string Folder = "Prefab/City/";
    private const string MaterialName = "CityUnlitMat";

    private static readonly string[] AtlasNames = ["Building/Common/Texture/CityMap_1"];

    /// <summary>
    /// Keyed by the sprite's own name, with case counting.
    /// </summary>
    private readonly Dictionary<string, SpriteAtlasInfo> _spriteDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> _matDic = new(StringComparer.Ordinal);

    // Owns the bundles of buildings, overlays and wall heroes, which so stay loaded for the whole run.
    private readonly object _objRef = new();

    // Counts the tear-downs: a person who arrives after one is not wanted.
    private int _life;

    public void AddLoadInnerCityAtlasTasks2Queue()
    {
        // Starts from an empty table, so no sprite of an earlier entry is served while the new
        // ones load.
        _spriteDic.Clear();
        Enqueue(task => LoadMapAtlasMaterial(task, Folder + "Building/Common/Material/" + MaterialName, MaterialName));
        foreach (string name in AtlasNames)
            Enqueue(task => LoadInnerCityAtlas(Folder + name, task));
    }

    public void LoadMapAtlasMaterial(LoadTaskSingle loadTask, string path, string name) =>
        ResFunc.ReadSimpleRes<Material>(null, ResExtType.Matrial, path, null, (material, _) =>
        {
            if (material is not null)
            {
                _matDic[name] = material;
                ResFunc.AddLifeRef(_matDic, path);
            }

            // Completed without a material too, so that a failed load does not leave its task
            // open.
            loadTask.CompleteTask();
        }, instantiate: true);

    public void LoadInnerCityAtlas(string imagePath, LoadTaskSingle loadTask) => ResFunc.ReadSprites(this, imagePath, sprites =>
    {
        // True for null as well as for an empty list; the loop below then does nothing and the
        // task still completes.
        if (sprites is not [_, ..])
            Debugger.LogWarningFormat("加载图集出错，图片:{0}", imagePath);

        foreach (Sprite sprite in sprites ?? [])
        {
            var entry = new SpriteAtlasInfo(sprite, null);
            SpriteAtlasInfo.SetPivot(entry, sprite, sprite.Name);
            // If two sprites have the same name, the later one stands.
            _spriteDic[sprite.Name] = entry;
        }

        loadTask.CompleteTask();
    });

    /// <summary>Puts a picture of the city's atlas on a renderer. An unknown name changes nothing and gives null.</summary>
    public Sprite? SetSprite(SpriteRenderer? renderer, string name)
    {
        if (!_spriteDic.TryGetValue(name, out SpriteAtlasInfo? entry))
            return null;

        Sprite? sprite = entry.GetSprite();
        // Without a renderer the sprite is still looked up and returned.
        renderer?.Sprite = sprite;
        return sprite;
    }

    public void SetBuildingGo(string buildName, Action<SceneObject?, int> callback) =>
        SetGoByPath(Folder + "Building/Common/Prefab/" + buildName, callback);

    public void SetAreaGo(string areaName, Action<SceneObject?, int> callback) =>
        SetGoByPath(Folder + "Area/Prefab/" + areaName, callback);

    /// <summary>Loads a copy of a template. One that is missing is logged, and the callback gets null.</summary>
    public void SetGoByPath(string resAllName, Action<SceneObject?, int> callback) => Load(resAllName, (copy, requestId) =>
    {
        // Tied only after a successful load, as a failed one leaves nothing to keep.
        if (copy is not null)
            ResFunc.AddLifeRef(_objRef, resAllName);
        callback(copy, requestId);
    });

    /// <summary>Creates the persons who are not there yet and whose area is 0 or among those listed.</summary>
    public void LoadAllPerson(SceneObject? personsParent, LuaTable? areaTable)
    {
        // Area 0 is open from the start. Lua counts from 1, and a null table makes the comparison
        // false, so the loop is skipped.
        HashSet<int> openAreas = [0];
        for (int i = 1; i <= areaTable?.Length; i++)
            openAreas.Add(areaTable.Get<int>(i));

        int life = _life;
        Dictionary<int, SceneObject> present = InnerCityMgr.Instance.DicPersons;
        foreach (CityPerson record in ConfigManager.Instance.DicCityPerson.Values)
        {
            // Spares a load for persons already placed; those still loading are not in the table
            // yet and pass.
            if (present.ContainsKey(record.id) || !openAreas.Contains(record.unlockShow))
                continue;

            Load(record.image, (person, _) =>
            {
                // Checked again on arrival, since two calls can load the same person and only the
                // first copy may stay. A null parent is allowed, but one that was given and has
                // since been destroyed drops the person.
                if (life != _life || present.ContainsKey(record.id) || (personsParent is not null && !personsParent.IsAlive()))
                    person?.DestroyNow();
                else if (person is not null)
                    present[record.id] = PlacePerson(person, record, personsParent);
            });
        }
    }

    public void OnDestroy()
    {
        // Makes running person loads stale, which would otherwise add to DicPersons after it was
        // cleared.
        _life++;
        _spriteDic.Clear();
        _matDic.Clear();
    }

    /// <summary>
    /// The task is made before its work is attached, because the work needs it to call
    /// CompleteTask; work that never does so leaves the task open.
    /// </summary>
    private static void Enqueue(Action<LoadTaskSingle> work)
    {
        var task = new LoadTaskSingle(asyn: true);
        task.OnLoadTaskFunc += () => work(task);
        QueueLoadMgr.Instance.AddLoadTask(task);
    }

    private static void Load(string path, Action<SceneObject?, int> callback) =>
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, path, null, (copy, requestId) =>
        {
            if (copy is null)
                Log.Error($"The city's object \"{path}\" could not be loaded.");
            callback(copy, requestId);
        }, instantiate: true);

    private static SceneObject PlacePerson(SceneObject person, CityPerson record, SceneObject? parent)
    {
        // The person is the owner here, not _objRef, so this bundle is not tied to the whole run.
        ResFunc.AddLifeRef(person, record.image);
        // Read before the change of parent and put back after it, so the prefab's own position
        // counts in the parent's space.
        Vector3 place = person.LocalPosition;
        person.SetParent(parent);
        person.LocalPosition = place;
        // Click reads the id back from this name: "Person_12" reports 12.
        person.Name = InnerCityCamera.PersonMark + CityUtil.Digits(record.id);
        person.Get<CitySpriteAnimator>()?.SetLayerName(record.layer);
        return person;
    }
}
