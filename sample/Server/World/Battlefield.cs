/*
 * Runs a scripted match for one player: rival castles march on the wonder by turns, one lord joins
 * late and another leaves. The constructor sets up the lands and starts the marches and timers,
 * and Describe gives the client the whole state on entry. After that, changes go out as pushes.
 * Timers and pushes check IsOn, so the match falls silent once the player leaves or disconnects.
 */
using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>One player's match for the wonder on the battlefield, against lords whom the server plays.</summary>
internal sealed class Battlefield : Theatre
{
    private const int MatchSeconds = 1800;
    private const double RivalSpeed = 0.55, FirstRallySeconds = 3, RoutSeconds = 14;

    private static readonly MapTile Wonder = WonderSite.Battlefield.Tile, Home = Wonder.Plus(4, 1);

    private readonly Connection _player;
    private readonly Dictionary<MapTile, NewEveryLandInfo> _lands;

    public Battlefield(GameServer server, Connection player) : base(server)
    {
        _player = player;
        NewEveryLandInfo[] rivals =
        [
            Lands.Castle(Wonder.Plus(-4, -3), "Mordred", Faction.IronCrown, 18),
            Lands.Castle(Wonder.Plus(-4, 2), "Corvin", Faction.IronCrown, 7),
            Lands.Castle(Wonder.Plus(2, 6), "Isolde", Faction.Wardens, 16),
        ];
        NewEveryLandInfo deserter = Lands.Castle(Wonder.Plus(1, -4), "Zahir", Faction.Sunreach, 12);
        // Holds one land for each tile; ToDictionary throws if two of them start on the same tile.
        _lands = rivals.Concat([deserter, Lands.Castle(Home, player.Account), Lands.Wonder(Wonder)]).ToDictionary(Lands.TileOf);
        // These first marches are not announced here, since Describe lists them.
        foreach (NewEveryLandInfo rival in rivals)
            SetOut(rival);

        After(FirstRallySeconds, () =>
        {
            NewEveryLandInfo latecomer = Lands.Castle(Wonder.Plus(5, -2), "Elowen", Faction.Greenwood, 9);
            Put(latecomer);
            Marches.Announce([SetOut(latecomer)]);
        });
        After(RoutSeconds, () =>
        {
            // Uses Announce and not Put, so the cleared tile stays out of _lands and a later
            // Describe does not list it.
            _lands.Remove(Lands.TileOf(deserter));
            Announce(Lands.At(Lands.TileOf(deserter), CellType.Claim));
        });
    }

    protected override IEnumerable<Connection> Audience => IsOn ? [_player] : [];

    /// <summary>
    /// The comparison with this ends an old match as soon as the player's view holds another
    /// battlefield or none.
    /// </summary>
    private bool IsOn => _player is { IsOpen: true, IsLoggedIn: true } && _player.State<MapView>().Battlefield == this;

    /// <summary>
    /// Both times count from the moment of the call, not from the construction of the match.
    /// </summary>
    public EnterBattlefieldRt Describe() =>
        new() { StartTime = NowSeconds, EndTime = NowSeconds + MatchSeconds, Land = { _lands.Values }, Robot = { Marches.All } };

    protected override MapTile HomeOf(Account player) => Home;

    /// <summary>
    /// An empty tile yields null, which matches neither pattern, so an army may only occupy the
    /// wonder or scout a castle.
    /// </summary>
    protected override bool Allows(Army army) => (army.Order, _lands.GetValueOrDefault(army.Goal))
        is (MarchOrder.Occupy, { WonderInfo: not null }) or (MarchOrder.Scout, { CastleInfo: not null });

    protected override void Arrive(Army army)
    {
        if (army.Order == MarchOrder.Occupy)
            Put(Lands.Wonder(Wonder, army.Lord));
        Tell(army.Owner, army.Order == MarchOrder.Occupy ? "world_news_occupy" : "world_news_scout");
        Return(army);
    }

    protected override void AnnounceMarches(int change, IEnumerable<WalkRobot> marches)
    {
        if (IsOn)
            _player.Push(WorldIds.BattlefieldMarchesChanged,
                new NoticeBattlefieldWalkRobotShow { ShowTye = change, WalkRobots = { marches } });
    }

    /// <summary>A rival marches on the wonder, takes it, rests, and does so again.</summary>
    private WalkRobot SetOut(NewEveryLandInfo rival)
    {
        WalkRobot march = MarchBoard.Plan(rival.CastleInfo, Lands.TileOf(rival), Wonder, MarchLook.Wonder);
        // Mordred and Corvin, of the Iron Crown, target the Wardens; Isolde and Elowen get 0.
        march.TargetAllianceId = rival.CastleInfo.AllianceId == Faction.IronCrown.Id ? Faction.Wardens.Id : 0;
        return Marches.Enter(march, RivalSpeed, () =>
        {
            Put(Lands.Wonder(Wonder, rival.CastleInfo));
            // The upper bound is exclusive, so the rest lasts 6 to 13 whole seconds. After drops
            // the action once the match is off, which ends the cycle.
            After(Server.Random.Next(6, 14), () => Marches.Announce([SetOut(rival)]));
        });
    }

    /// <summary>
    /// IsOn is checked when the time is up, not when the timer is set, so the constructor can set
    /// timers before the player's view names this battlefield.
    /// </summary>
    private void After(double seconds, Action action) => Server.After(TimeSpan.FromSeconds(seconds), () =>
    {
        if (IsOn)
            action();
    });

    /// <summary>
    /// Replaces whatever land stood on that tile, and does so even when the match is off and
    /// nothing is pushed.
    /// </summary>
    private void Put(NewEveryLandInfo land) => Announce(_lands[Lands.TileOf(land)] = land);

    private void Announce(NewEveryLandInfo land)
    {
        if (IsOn)
            _player.Push(WorldIds.BattlefieldLandChanged, new NoticeBattlefieldLandInfoChange { Land = land });
    }
}
