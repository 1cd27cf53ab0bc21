using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>The marches of one map. It times them, and tells of those that start, change or end.</summary>
/// <param name="announce">Takes <see cref="Show"/> or <see cref="Withdraw"/>, and the marches.</param>
internal sealed class MarchBoard(GameServer server, Action<int, IEnumerable<WalkRobot>> announce)
{
    public const int Show = 1, Withdraw = 2;

    private static long s_lastId;

    private readonly Dictionary<long, (WalkRobot Record, Action Arrived)> _marches = [];

    public IEnumerable<WalkRobot> All => _marches.Values.Select(march => march.Record);

    /// <summary>Ids are unique over all maps, because the client keeps the marches of both in one table.</summary>
    public static long NextId() => Interlocked.Increment(ref s_lastId);

    /// <summary>A march that has no times yet.</summary>
    public static WalkRobot Plan(CastleLandInfo lord, MapTile from, MapTile to, MarchLook look) => new()
    {
        WalkOnlyId = NextId(),
        PlayerId = lord.PlayerId,
        PlayerName = lord.PlayerName,
        AllianceId = lord.AllianceId,
        AllianceShortName = lord.AllianceShortName,
        StartX = from.X,
        StartY = from.Y,
        GotoX = to.X,
        GotoY = to.Y,
        RunType = (int)look,
        GoRunType = (int)look,
    };

    /// <summary>Gives a march its times and enters it, without telling anyone yet.</summary>
    /// <param name="speed">Tiles a second.</param>
    /// <param name="done">The share of the way that it has behind it already.</param>
    /// <param name="halt">The seconds that it stands before it sets off.</param>
    public WalkRobot Enter(WalkRobot march, double speed, Action arrived, double done = 0, double halt = 0)
    {
        double seconds = halt + new MapTile(march.StartX, march.StartY).DistanceTo(march.GotoX, march.GotoY) / speed;
        march.StartTime = server.NowMilliseconds - (long)(seconds * done * 1000);
        march.OverTime = march.StartTime + (long)(seconds * 1000);
        (march.CurrentSpeed, march.InitialWalkTime) = ((float)speed, (int)Math.Ceiling(seconds));
        _marches[march.WalkOnlyId] = (march, arrived);
        AwaitArrival(march);
        return march;
    }

    public void Start(WalkRobot march, double speed, Action arrived, double halt = 0) =>
        Announce([Enter(march, speed, arrived, halt: halt)]);

    public void Announce(IReadOnlyCollection<WalkRobot> marches)
    {
        if (marches.Count > 0)
            announce(Show, marches);
    }

    /// <summary>Doubles a march's speed.</summary>
    public void Hasten(WalkRobot march)
    {
        march.OverTime = (march.OverTime + server.NowMilliseconds) / 2;
        march.CurrentSpeed *= 2;
        AwaitArrival(march);
        Announce([march]);
    }

    /// <summary>Ends marches wherever they are.</summary>
    public void Cancel(IEnumerable<WalkRobot> marches)
    {
        WalkRobot[] ended = [.. marches.Select(march => new WalkRobot { WalkOnlyId = march.WalkOnlyId })];
        Array.ForEach(ended, march => _marches.Remove(march.WalkOnlyId));
        if (ended.Length > 0)
            announce(Withdraw, ended);
    }

    private void AwaitArrival(WalkRobot march)
    {
        // The id alone is kept, so that a cancelled march's record does not wait for its timer.
        long id = march.WalkOnlyId;
        server.After(TimeSpan.FromMilliseconds(Math.Max(0, march.OverTime - server.NowMilliseconds)), () =>
        {
            if (!_marches.TryGetValue(id, out var due))
                return;

            Cancel([due.Record]);
            due.Arrived();
        });
    }
}
