using Assets.Script.Module;

namespace Marchlands;

/// <summary>The roots of the map scene, the window of terrain tiles around its centre, and the selected tile.</summary>
public sealed partial class WorldMgr : Singleton<WorldMgr>
{
    private const string MarchLineName = "MarchLine";

    private static readonly Vector2 LineViewSize = new(13, 25);

    public SceneObject? TransWorldScene { get; set; }

    /// <summary>The parent of the map's objects; null until the scene has been built.</summary>
    public SceneObject? TransMapObjectsRoot { get; set; }

    private static BigMapCache Map => CacheMgr.Instance.BigMap;

    public void InitScene()
    {
        if (TransMapObjectsRoot.IsAlive())
        {
            WorldCameraMgr.Instance.ResetCameraRegion();
        }
        else
        {
            // Its pool component exists only once the scene is active.
            TransWorldScene?.Active = true;
            TransMapObjectsRoot = new SceneObject("MapObjectsRoot", TransWorldScene);
            TransMapObjectsRoot.Add<WorldGoPool>();
            WorldCameraMgr.Instance.Init();
            SetUpMarchLines();
        }

        MemoryPoolMgr.Instance.Fill();
        WorldHUDMgr.Instance.Init();
        WorldPoolMgr.Instance.InitScene();
    }

    public void OnDestroy()
    {
        CommandDispather.Instance.ClearCommand();
        WorldObjsMgr.Instance.OnDestroy();
        WorldPoolMgr.Instance.DestroyPool();
        MemoryPoolMgr.Instance.Clear();
        WorldWeatherMgr.Instance.Clear();
        ClearTileToPool();
        TransWorldScene = TransMapObjectsRoot = null;
        _pos = MapDefine.NO_SELECT_POS;
    }

    /// <summary>An object by name, in the map's own scene before any other.</summary>
    internal SceneObject? FindInScene(string name) =>
        (TransWorldScene.IsAlive() ? SceneObjectUtil.Instance.FindObjectByName(TransWorldScene, name) : null)
        ?? Scenes.Find(name);

    private void SetUpMarchLines()
    {
        var lines = TransWorldScene?.Find(MarchLineName);
        if (lines is null)
        {
            lines = ResFunc.ReadNow<SceneObject>(this, ResExtType.Prefab, "Prefab/WorldMap/MarchLine", instantiate: true);
            lines ??= new SceneObject(MarchLineName);
            lines.Name = MarchLineName;
            lines.SetParent(TransWorldScene);
            lines.LocalPosition = Vector3.Zero;
        }

        lines.GetOrAdd<MeshRenderer>().SortingLayer = WorldMapLayer.LayerLine;
        lines.GetOrAdd<MarchLineMgr>().SetFollowTarget(WorldCameraMgr.Instance.BigMapCamera?.Node, LineViewSize, Vector2.Zero);
    }
}
