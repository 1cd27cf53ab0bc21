using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>The marches of the lords whom the server plays. They are only kept up where a player is looking.</summary>
public sealed class Traffic
{
    private const int Reach = 14, LongestWay = 11;

    private readonly HashSet<WalkRobot> _marches = new(ReferenceEqualityComparer.Instance);
    private readonly MarchBoard _board;
    private readonly LandRegister _lands;
    private readonly GameServer _server;
    private readonly Func<IEnumerable<MapTile>> _watched;

    internal Traffic(GameServer server, MarchBoard board, LandRegister lands, Func<IEnumerable<MapTile>> watched) =>
        (_server, _board, _lands, _watched) = (server, board, lands, watched);

    /// <summary>How many march round each player's view. <see cref="Restart"/> applies a change at once.</summary>
    public int Count { get; set; } = 12;

    /// <summary>Tiles a second.</summary>
    public double Speed { get; set; } = 0.35;

    public void Restart()
    {
        End([.. _marches]);
        Replenish(underWay: true);
    }

    /// <summary>Drops the marches that nobody is near, and makes up the number.</summary>
    /// <param name="underWay">Whether the new ones are part of the way along, as when the view has only just come here.</param>
    internal void Replenish(bool underWay)
    {
        MapTile[] views = [.. _watched()];
        End([.. _marches.Where(march => !views.Any(view => IsNear(march, view)))]);
        foreach (MapTile view in views)
        {
            NewEveryLandInfo[] places = [.. Lands.BlockOf(view).Square(-2, 2).Where(block => block is { X: >= 0, Y: >= 0 })
                .SelectMany(_lands.InBlock).Where(land => Lands.TileOf(land).DistanceTo(view) <= Reach)];
            NewEveryLandInfo[] homes = [.. places.Where(land =>
                land.CastleInfo is { } castle && _server.Accounts.Find(castle.PlayerName)?.Id != castle.PlayerId)];
            int wanted = homes.Length == 0 ? 0 : Count - _marches.Count(march => IsNear(march, view));
            _board.Announce([.. Enumerable.Range(0, Math.Max(0, wanted)).Select(_ => SetOut(Pick(homes), places, underWay))
                .OfType<WalkRobot>()]);
        }
    }

    private static bool IsNear(WalkRobot march, MapTile view) =>
        view.DistanceTo(march.StartX, march.StartY) <= Reach || view.DistanceTo(march.GotoX, march.GotoY) <= Reach;

    private T Pick<T>(T[] choices) => choices[_server.Random.Next(choices.Length)];

    private void End(WalkRobot[] marches)
    {
        _marches.ExceptWith(marches);
        _board.Cancel(marches);
    }

    private WalkRobot? SetOut(NewEveryLandInfo home, NewEveryLandInfo[] places, bool underWay)
    {
        MapTile from = Lands.TileOf(home);
        NewEveryLandInfo[] goals = [.. places.Where(place => Lands.TileOf(place).DistanceTo(from) is > 2 and <= LongestWay)];
        if (goals.Length == 0)
            return null;

        NewEveryLandInfo goal = Pick(goals);
        MarchLook look = goal switch
        {
            { ResInfo: not null } => MarchLook.Gather,
            { RelicInfo: not null } => MarchLook.Relic,
            { WonderInfo: not null } => MarchLook.Wonder,
            { CastleInfo: { } castle } when castle.AllianceId == home.CastleInfo.AllianceId => MarchLook.Reinforce,
            _ => _server.Random.Next(4) == 0 ? MarchLook.Scout : MarchLook.Attack,
        };
        bool homeward = _server.Random.Next(3) == 0;
        WalkRobot march = homeward
            ? MarchBoard.Plan(home.CastleInfo, Lands.TileOf(goal), from, look)
            : MarchBoard.Plan(home.CastleInfo, from, Lands.TileOf(goal), look);
        march.IsGetResHome = homeward ? 1 : 0;

        // The client shows in full, and in red, the marches of others that are aimed at the player's alliance.
        march.TargetAllianceId = home.CastleInfo.AllianceId == Faction.IronCrown.Id ? Faction.Wardens.Id : 0;
        _marches.Add(march);
        return _board.Enter(march, Speed * (0.8 + _server.Random.NextDouble() * 0.4), () =>
        {
            _marches.Remove(march);
            Replenish(underWay: false);
        }, underWay ? _server.Random.NextDouble() * 0.8 : 0);
    }
}
