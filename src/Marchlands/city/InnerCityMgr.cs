/*
 * Connects the scripts' requests to the city's scene. Init finds the anchors, then starts the
 * camera, the drill grounds and the birds; until OnDestroy the other methods work on those
 * anchors. Areas and the wall hero are loaded through InnerCityResMgr, and their callbacks check a
 * number taken at the start, so that a late arrival cannot land in a scene that has been torn
 * down. OnDestroy raises those numbers and empties the shared state, after which Init can run
 * again.
 */
namespace Marchlands;

/// <summary>Finds the anchors of the city's scene and puts on them what the scripts ask for.</summary>
public sealed partial class InnerCityMgr : Singleton<InnerCityMgr>
{
    private const float BirdSeconds = 25f;

    /// <summary>The walking persons by id.</summary>
    public readonly Dictionary<int, SceneObject> DicPersons = [];

    /// <summary>
    /// Set before the lookup, so a failed Init is not tried again until OnDestroy has run.
    /// </summary>
    public bool isInit;

    private readonly Dictionary<int, SceneObject> _unlockArea = [];
    /// <summary>
    /// Areas whose overlay is loading, which keeps a second call from loading it twice.
    /// </summary>
    private readonly HashSet<int> _loadingAreas = [];
    private readonly List<SceneObject> _birdList = [];
    private SceneObject? _buildPosition;
    private SceneObject? _heroEmptyGo;
    /// <summary>
    /// The number of the newest wall hero request; a load with a lower one is out of date.
    /// </summary>
    private int _wallHeroRequest;
    private bool _bDestroy;

    /// <summary>Looks the anchors up, once for each scene object.</summary>
    public void Init()
    {
        // Comes before the early return, so that Update runs again even when the anchors are
        // already known.
        _bDestroy = false;
        if (isInit)
            return;

        isInit = true;
        _buildPosition = Scenes.Find(CityUtil.CityPath + "/BuildPositions");
        if (_buildPosition is null)
        {
            Log.Error("InnerCity Scene Error");
            return;
        }

        foreach ((int number, SceneObject holder) in NumberedChildren("UnlockArea", "Area"))
            _unlockArea[number] = holder;
        InnerCityCamera.Instance.Init();
        CityDrillGroundMgr.Instance.Init();
        ShowBird();
    }

    public void Update()
    {
        if (!_bDestroy)
            InnerCityCamera.Instance.Update();
    }

    /// <summary>Hides an area's overlay, or shows it, loading it on first need.</summary>
    public void UnlockArea(int areaId, bool unlock)
    {
        if (!_unlockArea.TryGetValue(areaId, out SceneObject? holder))
        {
            Log.Error($"The city has no area {areaId}.");
            return;
        }

        // Switches the holder, not the overlay. An area unlocked during its load thus stays hidden
        // when the overlay arrives.
        holder.Active = !unlock;
        if (unlock || holder.Children.Count > 0 || !_loadingAreas.Add(areaId))
            return;

        int life = _life;
        InnerCityResMgr.Instance.SetAreaGo("area" + CityUtil.Digits(areaId), (overlay, _) =>
        {
            // Leaves _loadingAreas alone, because the entry there may by now belong to a new load
            // of the same area.
            if (life != _life)
            {
                overlay?.DestroyNow();
                return;
            }

            // Removed after a failure too, so the next call that shows the area tries again.
            _loadingAreas.Remove(areaId);
            overlay?.PlaceOn(holder);
            overlay?.Name = "Area_" + CityUtil.Digits(areaId);
        });
    }

    /// <summary>Replaces the figure on the wall. Of overlapping requests the last one stands.</summary>
    public void SetWallHero(string resAllName)
    {
        // OnDestroy does not clear this reference, so one to a destroyed object is looked up anew.
        if (!_heroEmptyGo.IsAlive())
            _heroEmptyGo = Scenes.Find("heroEmpty");
        if (_heroEmptyGo is not { } holder)
            return;

        foreach (SceneObject child in holder.Children.ToArray())
            child.DestroyNow();
        int request = ++_wallHeroRequest;
        InnerCityResMgr.Instance.SetGoByPath(resAllName, (hero, _) =>
        {
            // If request 1 arrives after request 2 was made, 1 is not 2 and its figure is
            // destroyed.
            if (request != _wallHeroRequest || !holder.IsAlive())
            {
                hero?.DestroyNow();
                return;
            }

            hero?.PlaceOn(holder);
            hero?.LocalScale = Vector3.One;
        });
    }

    public void ShowOrHidePersonIcon(int personId, string iconName, bool isShow)
    {
        // No log here: the person may still be loading or belong to an area that is not open.
        if (!DicPersons.TryGetValue(personId, out SceneObject? person))
            return;

        if (person.Find(iconName) is { } icon)
            icon.Active = isShow;
        else
            Log.Error($"The person {personId} has no child \"{iconName}\".");
    }

    /// <summary>From now on, shows one bird at random every so often.</summary>
    public void ShowBird()
    {
        if (_birdList.Count == 0)
            _birdList.AddRange(NumberedChildren("Bird", "bird").Select(entry => entry.Child));
        // Filed under TimeModel.City, by which OnDestroy deletes it.
        ModelTimerMgr.Instance.AddTimer(TimeModel.City, ShowRandomBird, BirdSeconds, repeat: 0);
    }

    /// <summary>Forgets the scene object, and with it every load that is still running.</summary>
    public void OnDestroy()
    {
        _bDestroy = true;
        isInit = false;
        _buildPosition = null;
        _unlockArea.Clear();
        _loadingAreas.Clear();
        DicPersons.Clear();
        _iconDic.Clear();
        _birdList.Clear();
        _timesCleared.Clear();
        _buildingMax = _buildingNum = 0;
        // Goes with the reset of the counters: older loads now return before they count
        // themselves.
        _life++;
        _wallHeroRequest++;
        if (ModelTimerMgr.Exists)
            ModelTimerMgr.Instance.DelAllTimer(TimeModel.City);
    }

    /// <summary>
    /// Tries the numbers from 1 to the child count. With bird1, bird2 and bird4 the count is 3, so
    /// 3 is logged as missing and bird4 is never tried. The lookup runs only when the result is
    /// enumerated.
    /// </summary>
    private static IEnumerable<(int Number, SceneObject Child)> NumberedChildren(string rootName, string prefix)
    {
        if (Scenes.Find(rootName) is not { } root)
        {
            Log.Error($"The city's scene has no \"{rootName}\".");
            yield break;
        }

        for (int number = 1; number <= root.Children.Count; number++)
        {
            if (root.Find(prefix + CityUtil.Digits(number)) is { } child)
                yield return (number, child);
            else
                Log.Error($"The city's scene has no \"{rootName}/{prefix}{number}\".");
        }
    }

    private void ShowRandomBird()
    {
        if (_birdList.Count == 0)
            return;

        int chosen = Rng.Range(0, _birdList.Count);
        // Hides all birds first, so just one is ever shown; the same one may be drawn twice
        // running.
        foreach (SceneObject bird in _birdList)
            bird.Active = false;
        _birdList[chosen].Active = true;
    }
}
