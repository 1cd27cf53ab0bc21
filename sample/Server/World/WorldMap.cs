/*
 * Keeps what each player sees of the map in step with the land register. Look stores the client's
 * centre and the blocks it holds in the connection's MapView, and answers with the difference from
 * the last look. After that, AnnounceLand pushes a changed tile to the connections whose stored
 * blocks include it, while march changes go to the whole audience. A connection is in the audience
 * as long as its centre is set.
 */
using Client2Server;
using Google.Protobuf;
using Sample.Realm;

namespace Sample.Server;

/// <summary>The world map: its lands and marches, and which of them each player is sent.</summary>
internal sealed partial class WorldMap : Theatre
{
    // The client's tile window reaches 20 tiles back and 15 on, and the view may move 4 more before it asks again.
    private const int ReachBack = 25, ReachOn = 20;

    private readonly Action<Assault> _assaulted;

    public WorldMap(GameServer server, Action<Assault> assaulted) : base(server)
    {
        _assaulted = assaulted;
        Register = new LandRegister(() => NowSeconds);
        Register.Changed += AnnounceLand;
        Traffic = new Traffic(server, Marches, Register, () =>
            Audience.Select(connection => connection.State<MapView>().Centre!.Value));
    }

    public LandRegister Register { get; }

    public Traffic Traffic { get; }

    protected override IEnumerable<Connection> Audience =>
        Server.Players.Where(connection => connection.State<MapView>().Centre is not null);

    /// <summary>
    /// The comparison groups from the left, (march is the Wardens') == own, so false selects the
    /// marches of everyone else.
    /// </summary>
    public IEnumerable<WalkRobot> MarchesOfAlliance(bool own) =>
        Marches.All.Where(march => march.AllianceId == Faction.Wardens.Id == own);

    public NewShowNearMapRt Look(Connection connection, NewShowNearMap request)
    {
        MapView view = connection.State<MapView>();
        var centre = new MapTile(request.X, request.Y);
        var reply = new NewShowNearMapRt();
        bool afresh = request.IsForce == 1 || view.Centre is null;
        // A centre outside the world takes the player out of the audience, and pushes stop until a
        // later look lands inside.
        view.Centre = Geography.World.Contains(centre) ? centre : null;
        if (afresh || view.Centre is null)
            view.Blocks.Clear();

        if (view.Centre is not null)
        {
            HashSet<MapTile> blocks = [.. centre.Square(-ReachBack, ReachOn).Where(Geography.World.Contains)
                .Select(Lands.BlockOf)];
            // If A and B are held and B and C are now in reach, A is removed, C is sent and B is
            // not repeated. The removals must be read before IntersectWith drops them from the
            // view.
            reply.RemoveXY.AddRange(view.Blocks.Except(blocks).Select(block => new RemoveXY { X = block.X, Y = block.Y }));
            view.Blocks.IntersectWith(blocks);
            // Add answers true only for a block not yet held, so it picks the new blocks and
            // records them in one step.
            reply.Lands.AddRange(blocks.Where(view.Blocks.Add).SelectMany(Register.InBlock));
            if (afresh)
            {
                reply.WalkRobots.AddRange(MarchesOfAlliance(own: false));
                ReportArmies(connection.Account);
            }
        }

        Traffic.Replenish(underWay: true);
        return reply;
    }

    protected override MapTile HomeOf(Account player) => new(player.CityX, player.CityY);

    protected override void AnnounceMarches(int change, IEnumerable<WalkRobot> marches) =>
        Broadcast(WorldIds.MarchesChanged, new WalkRobotShow { ShowTye = change, WalkRobots = { marches } });

    private void AnnounceLand(MapTile tile, NewEveryLandInfo? land) => Broadcast(
        WorldIds.LandsChanged,
        land is null
            ? new UpdateLandBelong { Dels = { new CellPoint { X = tile.X, Y = tile.Y } } }
            : new UpdateLandBelong { Lands = { land } },
        tile);

    /// <param name="about">Only those who hold this tile's block hear of it.</param>
    private void Broadcast(int id, IMessage message, MapTile? about = null)
    {
        foreach (Connection connection in Audience)
        {
            if (about is not { } tile || connection.State<MapView>().Blocks.Contains(Lands.BlockOf(tile)))
                connection.Push(id, message);
        }
    }
}
