using Client2Server;

namespace Marchlands;

/// <summary>The marches of one map, kept in step with the server's records and with its clock.</summary>
/// <param name="isShowing">Whether the current stage is one on which these marches are drawn.</param>
/// <param name="mapSize">The tiles along each side of that map.</param>
internal sealed class ShownMarches(Func<bool> isShowing, int mapSize)
{
    private const int ShowPush = 1;
    private const int RemovePush = 2;

    private readonly List<long> _needRemoveMarch = [];

    public Dictionary<long, WorldObjectMarch> ById { get; } = [];

    /// <summary>Caches a record, and shows it unless it is of another area or begins with an attack on a monster.</summary>
    public void Add(WalkRobot walk)
    {
        CacheMgr.Instance.WorldTroop.AddLineCache(walk);
        bool isElsewhere = walk.AreaNo != 0 && walk.AreaNo != CacheMgr.Instance.BigMap.NowSeeAreaNo;
        if (isElsewhere || !isShowing() || WorldBossActionMgr.Instance.PlayAtk(walk))
            return;

        if (!ById.TryGetValue(walk.WalkOnlyId, out var march))
        {
            ReportOddities(walk);
            ById.Show(walk.WalkOnlyId, WorldObjectMarch.Pool, walk);
        }
        else if (march.ServerData is { } shown && shown.OverTime != walk.OverTime)
        {
            march.UpdateData(walk);
        }
    }

    /// <summary>Like <see cref="Add"/>, and a camera that follows the march goes by the new record.</summary>
    public void AddAndRefollow(WalkRobot walk)
    {
        Add(walk);
        if (WorldActionMgr.Instance.WalkLineOnlyId == walk.WalkOnlyId)
            WorldActionMgr.Instance.WalkLineOnlyId = walk.WalkOnlyId;
    }

    public void Remove(long walkOnlyId)
    {
        CacheMgr.Instance.WorldTroop.WalkLines.Remove(walkOnlyId);
        if (isShowing())
            ById.Recycle(walkOnlyId);
    }

    public void ApplyPush(int showTye, IEnumerable<WalkRobot> walks, string removalLogFormat)
    {
        foreach (var walk in walks)
        {
            if (showTye == ShowPush)
            {
                AddAndRefollow(walk);
            }
            else if (showTye == RemovePush)
            {
                Debugger.LogFormat(removalLogFormat, walk);
                Remove(walk.WalkOnlyId);
                if (WorldActionMgr.Instance.WalkLineOnlyId == walk.WalkOnlyId)
                    WorldActionMgr.Instance.WalkLineOnlyId = 0;
            }
        }
    }

    /// <summary>Moves every march, and then removes those that are over. Hot path.</summary>
    public void Update()
    {
        double now = WalkRobotHelper.Now;
        _needRemoveMarch.Clear();
        foreach (var (walkOnlyId, march) in ById)
        {
            if (march.UpdateArmyPos(now))
                _needRemoveMarch.Add(walkOnlyId);
        }

        foreach (long walkOnlyId in _needRemoveMarch)
            Remove(walkOnlyId);
    }

    private void ReportOddities(WalkRobot walk)
    {
        if (IsOffMap(walk.StartX) || IsOffMap(walk.StartY) || IsOffMap(walk.GotoX) || IsOffMap(walk.GotoY))
            Log.Warn($"The march {walk.WalkOnlyId} leaves the map.");
        if (walk.OverTime <= walk.StartTime)
            Log.Warn($"The march {walk.WalkOnlyId} takes no time.");
    }

    private bool IsOffMap(int coordinate) => coordinate < 0 || coordinate >= mapSize;
}
