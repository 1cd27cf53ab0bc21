/*
 * Owns the drill ground's scene objects between Init and OnDestroy. Init finds the slots and fills
 * a pool for each configured soldier type; laying out a grid moves soldiers from a pool to the
 * in-scene lists, and BackSoldierType moves them back. Runners are loaded hidden and wait for
 * ShowRunSolider. A load can end after the state it was asked for has gone, so its callback
 * compares a value captured at the request with the present one: the pool root in LoadHidden, the
 * request number for the lord.
 */
using GameFramework;

namespace Marchlands;

/// <summary>The drill ground: pools of soldiers by type, their grids on the drill slots, and the lord before them.</summary>
public sealed partial class CityDrillGroundMgr : Singleton<CityDrillGroundMgr>
{
    private const string DrillGroundPath = CityUtil.CityPath + "/DrillGround";
    private const int LordOrder = 100;

    /// <summary>
    /// BackSoldierType leaves soldiers active and under their slot, so this distance alone keeps
    /// them out of view.
    /// </summary>
    private static readonly Vector3 FarAway = new(9999f, 9999f, 0f);

    private readonly Dictionary<int, Queue<CityDrillGroundSoldier>> _dicSoldierPool = [];
    private readonly Dictionary<int, List<CityDrillGroundSoldier>> _dicInSceneSoldier = [];
    private readonly Dictionary<int, CityDrillSoldierRun> _dicDrillRun = [];
    /// <summary>
    /// Init fills this by record id, while ShowSoldierV2 looks up army type * 100 + slot number, so
    /// the two numberings must agree: slot 3 of army type 2 is the object named 203.
    /// </summary>
    private readonly Dictionary<int, SceneObject> _dicSoldierParent = [];
    private readonly Dictionary<int, int> _dicParent2SoldierId = [];
    private readonly Dictionary<int, List<CityDrillGroundSoldier>> _dicParent2SoldierArr = [];
    private SceneObject? _drillGround;
    private SceneObject? _poolRoot;
    private string _lastLordPath = "";
    private SceneObject? _lordObject;
    private int _lordRequest;

    /// <summary>Finds the slots and fills the pools, once for each scene object.</summary>
    public void Init()
    {
        if (_poolRoot.IsAlive())
            return;

        _poolRoot = new SceneObject("[Pool]") { Position = FarAway };
        _drillGround = Scenes.Find(DrillGroundPath);
        if (_drillGround is null)
            return;

        _poolRoot.SetParent(_drillGround);
        foreach (CityDrillGroundSt record in ConfigManager.Instance.DicCityDrillGround.Values)
        {
            if (Scenes.Find($"{DrillGroundPath}/{CityUtil.Digits(record.id)}") is { } slot)
                _dicSoldierParent[record.id] = slot;
            // Half a grid is enough to start with, as GetSoldier copies the last one once the
            // queue is down to it. For 4 by 6, 12 are pooled; a full grid then dequeues 11 and
            // clones 13.
            PoolResLoad(record.idlePath, record.id, record.row * record.col / 2);
        }
    }

    /// <summary>Starts the runner of a type, if <see cref="PreLoadRun"/> has registered one.</summary>
    public void ShowRunSolider(int soliderType)
    {
        if (!_drillGround.IsAlive() || !_dicDrillRun.TryGetValue(soliderType, out CityDrillSoldierRun? runner))
            return;

        runner.Node.Active = true;
        runner.ReStartTween();
    }

    /// <summary>
    /// Call after Init, because the parent is read here and not when the load ends. A type that
    /// already has a runner keeps that one.
    /// </summary>
    public void PreLoadRun(string path, int soldierType) => LoadHidden(path, _drillGround, copy =>
    {
        CityDrillSoldierRun runner = copy.GetOrAdd<CityDrillSoldierRun>();
        runner.SoldierType = soldierType;
        _dicDrillRun.TryAdd(soldierType, runner);
    });

    /// <summary>Replaces the lord, unless the path is the same. Of overlapping requests the last one stands.</summary>
    public void ShowDrillGroundLord(string path, int frameId)
    {
        // The path is stored before the load ends, so asking again for a lord still on its way
        // does nothing, even with another frameId.
        if (!_drillGround.IsAlive() || path == _lastLordPath)
            return;

        RemoveLord();
        _lastLordPath = path;
        // Read after RemoveLord has raised it, so it matches in the callback until the next
        // removal.
        int request = _lordRequest;
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, path, null, (lord, _) =>
        {
            if (lord is null)
                WarnOfPath(path);
            else if (request != _lordRequest)
                lord.DestroyNow();
            else
                PlaceLord(lord, path, frameId);
        }, instantiate: true);
    }

    public void OnDestroy()
    {
        SceneObject?[] owned =
        [
            .. _dicSoldierParent.Values,
            .. _dicDrillRun.Values.Select(runner => runner.Node),
            .. _dicInSceneSoldier.Values.SelectMany(soldiers => soldiers).Select(soldier => soldier.Node),
            .. _dicSoldierPool.Values.SelectMany(soldiers => soldiers).Select(soldier => soldier.Node),
            _poolRoot,
        ];
        foreach (SceneObject? node in owned)
            node?.Destroy();

        // Also raises the request number, so a lord still loading is destroyed on arrival.
        RemoveLord();
        _dicSoldierParent.Clear();
        _dicDrillRun.Clear();
        _dicInSceneSoldier.Clear();
        _dicSoldierPool.Clear();
        _dicParent2SoldierArr.Clear();
        _dicParent2SoldierId.Clear();
        _lastLordPath = "";
        // With the pool root gone, pending LoadHidden callbacks destroy their copies, and Init can
        // run again. The drill ground itself is only forgotten, not destroyed.
        _poolRoot = _drillGround = null;
    }

    private static void WarnOfPath(string path) => Debugger.LogWarningFormat("加载错误路径:{0},prefabName:{1}", path, 0);

    // The read ends later when another request is opening one of its bundles; the city may be gone by then.
    private void LoadHidden(string path, SceneObject? parent, Action<SceneObject> use)
    {
        SceneObject? poolRoot = _poolRoot;
        if (ResFunc.ReadSimpleResSync<SceneObject>(null, ResExtType.Prefab, path, null, OnRead, instantiate: true) == 0)
            WarnOfPath(path);

        void OnRead(SceneObject? copy, int requestId)
        {
            if (copy is null)
            {
                WarnOfPath(path);
            }
            else if (poolRoot != _poolRoot)
            {
                copy.DestroyNow();
            }
            else
            {
                copy.Active = false;
                copy.SetParent(parent);
                ResFunc.AddLifeRef(this, path);
                use(copy);
            }
        }
    }

    private void RemoveLord()
    {
        // Raised even when no lord stands, since one may be loading.
        _lordRequest++;
        _lordObject?.Destroy();
        _lordObject = null;
    }

    private void PlaceLord(SceneObject lord, string path, int frameId)
    {
        // Stored before the check for a player, so that RemoveLord can destroy a lord without one
        // too.
        _lordObject = lord;
        lord.Active = true;
        ResFunc.AddLifeRef(this, path);
        if (lord.GetInChildren<TpSheetUvComp>() is not { } player)
            return;

        // Looked up from the drill ground, since the city may have been hidden during the load.
        lord.PlaceOn(_drillGround!.Find("Pos0") ?? _drillGround);
        if (ConfigManager.Instance.DicActionFrame.TryGetValue(frameId, out ActionFrameSt? frame))
        {
            player.Init(player.Node, null, TimeModel.Others, 0, null);
            player.UseOwnMaterialFor(frame);
        }

        player.Node.LocalEulerAngles = Vector3.Zero;
        SceneObjectUtil.Instance.ChangeSortOrders(player.Node, CityDefine.BuildAni, LordOrder);
        player.Play(null, frameId, isLoop: true);
    }
}
