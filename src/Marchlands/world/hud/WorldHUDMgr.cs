/*
 * Keeps the labels of map objects, each known to its caller by an integer handle. Init reads the
 * UI package and then runs SetUpPanel, which finds the scene's node, builds the panel and the
 * component pool, and ties each label's address to its class. CreateHUD picks the address and
 * record by the object's type, takes a component from the pool, places it and stores it under a
 * new handle. RemoveHUD takes the handle and gives both the component and its HUDItem back to
 * their pools. Until the panel stands, CreateHUD answers -1.
 */
using Kiln.Ui;
using QuickKiln;

namespace Marchlands;

/// <summary>The labels over the map's objects: pooled components, placed once, in one panel that stands in the world.</summary>
public sealed class WorldHUDMgr : Singleton<WorldHUDMgr>
{
    private const string Package = "BigMapHud";
    private const int NoHud = -1;
    private const float HudScale = 0.01f;

    private static readonly Vector3 CastleOffset = new(-1, 0.3f, 0);

    private readonly UICfg[] cfgs = [new(Package, "UI/BigMapHud")];
    private readonly Dictionary<int, HUDItem> tipCaches = [];
    private SceneObject? _parentNodeGObj;
    private UiComponent? _panelContainer;
    private string? _monsterHudURL, _cityHudURL, _wonderHudURL, _relicsHudURL, _strongholdURL, _worldRobotURL;
    private UiPool? _hudTipGObjPool;
    private int _hudIndexSeed = 1;

    /// <summary>A new handle each time it is read; after the largest they start over.</summary>
    public int HudIndex
    {
        get
        {
            // The reset comes before the value is used, so 2147483646 is the last handle before 1
            // comes again. Handles are therefore positive and cannot be mistaken for NoHud.
            if (_hudIndexSeed == int.MaxValue)
                _hudIndexSeed = 1;
            return _hudIndexSeed++;
        }
    }

    public void Init()
    {
        // A living node means that the panel is already up. Once that node is gone, a further call
        // reads the package and builds everything anew.
        if (!_parentNodeGObj.IsAlive())
            ResFunc.ReadUIList(cfgs, SetUpPanel);
    }

    /// <summary>Labels an object, and answers the handle; -1 when its kind has no label or the package is missing.</summary>
    public int CreateHUD(WorldObjectBase? obj)
    {
        (string? Url, object? Record, Vector3 Offset) kind = obj switch
        {
            WorldObjectMonster monster => (_monsterHudURL, monster.MonsterServerData, new Vector3(-0.8f, 0.5f, 0)),
            WorldObjectCity city => (_cityHudURL, city.CastleInfo, CastleOffset),
            WorldObjectRobot robot => (_worldRobotURL, robot.LandInfo, CastleOffset),
            WorldObjectWonder wonder => (_wonderHudURL, wonder.WonderServerData, new Vector3(-1.2f, -0.3f, 0)),
            WorldObjectRelics => (_relicsHudURL, null, CastleOffset),
            WorldObjectStronghold fortress => (_strongholdURL, fortress.LandInfo, Vector3.Zero),
            _ => (null, null, Vector3.Zero),
        };
        // The pool is asked last, so no component is taken out of it when the label could not be
        // placed anyway.
        if (kind.Url is null || !_parentNodeGObj.IsAlive() || _hudTipGObjPool?.Take(kind.Url) is not { } hud)
            return NoHud;

        hud.Visible = true;
        _panelContainer!.AddChild(hud);
        WorldCameraMgr.Instance.TurnToCamera(hud.Node);
        var item = MemoryPoolMgr.Instance.GetHUDItem();
        // A null object cannot get this far, since it falls to the last arm, which has no address.
        // An object without a scene node is placed by its Location instead.
        item.Init(hud, hud.Node, (obj!.ObjTrans?.Position ?? obj.Location) + kind.Offset, HudScale);
        int handle = HudIndex;
        tipCaches[handle] = item;

        // Labels ask the scripts for icons and names; a failure there must not lose the handle.
        if (hud is BaseHud label)
            Log.Guard(label.SetData, kind.Record);
        return handle;
    }

    public void RemoveHUD(int handle)
    {
        // The entry is removed first, so a repeated call with the same handle, or one with -1,
        // does nothing.
        if (tipCaches.Remove(handle, out var item))
            DestroyTip(item);
    }

    public HUDItem? FindTip(int handle) => tipCaches.GetValueOrDefault(handle);

    public void DestroyTip(HUDItem? item)
    {
        // An item that has been reset has no component left and is skipped.
        if (item?.tipUI is not { } hud)
            return;
        (hud as BaseHud)?.Destroy();
        // The label has stopped its timers and transitions by now, so none of them runs on while
        // it lies in the pool.
        _hudTipGObjPool?.Return(hud);
        MemoryPoolMgr.Instance.RecoverItem(item);
    }

    /// <summary>Stands a panel in the world; its children are drawn the way that it is.</summary>
    public void SetChildRenderMode(object? container) => (container as UiPanel)?.WorldSpace = true;

    private static string? Register<T>(string item) where T : BaseHud, new()
    {
        // An item that the package lacks leaves a null address, and CreateHUD then answers -1 for
        // that kind alone.
        string? url = UiPackage.UrlOf(Package, item);
        // Components made for this address become a T, which is what lets CreateHUD and DestroyTip
        // treat them as a BaseHud.
        if (url is not null)
            UiFactory.SetExtension(url, () => new T());
        return url;
    }

    private void SetUpPanel()
    {
        _parentNodeGObj = WorldMgr.Instance.FindInScene("WorldHUD");
        if (_parentNodeGObj is null)
        {
            Log.Error("The world scene has no \"WorldHUD\".");
            return;
        }

        var panel = _parentNodeGObj.GetOrAdd<UiPanel>();
        SetChildRenderMode(panel);
        panel.SortingLayer = WorldMapLayer.LayerHud;
        _panelContainer = panel.Container;
        // Handles and pooled components from an earlier panel belong to a node that is gone, so
        // they are dropped before a pool is made on the new one.
        tipCaches.Clear();
        _hudTipGObjPool?.Clear();
        _hudTipGObjPool = new UiPool(_parentNodeGObj);
        _monsterHudURL = Register<BigMapBossHud>("BossHud");
        _cityHudURL = Register<PlayerCityHud>("PlayerCity");
        _worldRobotURL = Register<WorldRobotHud>("WorldRobotHud");
        _wonderHudURL = Register<WonderHud>("WonderHud");
        _relicsHudURL = Register<RelicsHud>("RelicsHud");
        _strongholdURL = Register<StrongholdHud>("StrongholdHud");
    }
}
