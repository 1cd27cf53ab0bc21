using Client2Server;

namespace Marchlands;

/// <summary>Every march that the server has told of, shown or not.</summary>
public sealed class WorldTroopCache : BaseCache
{
    public readonly Dictionary<long, WalkRobot> WalkLines = [];

    /// <summary>Nothing fills it.</summary>
    public readonly Dictionary<int, List<long>> TileId2LineOnlyId = [];

    private readonly List<long> _listNeedDeleteLine = [];

    public override void OnInit() => GameEventMgr.Instance.AddEvent(GameEventType.EnterGameRt, OnEnterGameRt);

    public void OnEnterGameRt() => ResetCache();

    public void ResetCache()
    {
        TileId2LineOnlyId.Clear();
        WalkLines.Clear();
        _listNeedDeleteLine.Clear();
    }

    /// <summary>Stores a march, and answers whether it replaced one of the same id.</summary>
    public bool AddLineCache(WalkRobot walk)
    {
        bool known = WalkLines.ContainsKey(walk.WalkOnlyId);
        WalkLines[walk.WalkOnlyId] = walk;
        return known;
    }

    public WalkRobot? GetWalkData(long walkOnlyId) => WalkLines.GetValueOrDefault(walkOnlyId);

    public WalkRobot? GetWalkDataByGroupId(long groupId) => WalkLines.Values.FirstOrDefault(walk => walk.GroupId == groupId);

    /// <summary>The marches that ended before the present second. The list is valid until the next query.</summary>
    public List<long> GetExpiredLines()
    {
        _listNeedDeleteLine.Clear();
        int now = TimeUtil.Instance.GetTimeSec();
        foreach (var walk in WalkLines.Values)
        {
            if (walk.OverTime / 1000.0 < now)
                _listNeedDeleteLine.Add(walk.WalkOnlyId);
        }

        return _listNeedDeleteLine;
    }

    /// <summary>Always empty: the server says which marches leave the view.</summary>
    public List<long> GetOutScreenLine(IEnumerable<RemoveXY>? removed)
    {
        _listNeedDeleteLine.Clear();
        return _listNeedDeleteLine;
    }
}
