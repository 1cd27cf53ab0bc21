/*
 * Connects client requests to the world map and to each player's battlefield. Start creates the
 * one WorldMap and registers a handler for each request; Handle is used where the reply carries
 * data, and Carry where it is empty. March orders go through TheatreOf, which picks the
 * battlefield held in the connection's MapView and otherwise the world map. Attacks come back the
 * other way, from the map through Assaulted to its subscribers.
 */
using Client2Server;
using Google.Protobuf;
using Sample.Realm;

namespace Sample.Server;

/// <summary>The requests of the world map and the battlefield. Only a castle's place outlasts the server.</summary>
public sealed class WorldFeature : Feature
{
    private WorldMap _map = null!;

    /// <summary>Raised when a player's attack arrives, before anything comes of it: the place to fight a battle.</summary>
    public event Action<Assault>? Assaulted;

    /// <summary>
    /// Usable only after Start, which creates the map.
    /// </summary>
    public LandRegister Register => _map.Register;

    public Traffic Traffic => _map.Traffic;

    protected internal override void Start()
    {
        // The lambda reads Assaulted anew at each attack, so handlers that subscribe after Start
        // are heard too. Passing the event's delegate itself would fix the list as it stands now.
        _map = new WorldMap(Server, assault => Assaulted?.Invoke(assault));
        Handle<NewShowNearMap>(WorldIds.ShowNearMap, _map.Look);
        Handle<QueryAllianceWalkLine>(WorldIds.AllianceMarches, (_, _) =>
            new QueryAllianceWalkLineRt { WalkInfos = { _map.MarchesOfAlliance(own: true) } });
        Handle<AskEnvoy>(WorldIds.AskEnvoy, (_, _) => new AskEnvoyRt
        {
            Standings = { Faction.All.Select(faction =>
                new AllianceStanding { AllianceId = faction.Id, Relation = faction.Relation }) },
            HasFortress = _map.HasFortress,
        });
        Handle<SendMarch>(WorldIds.SendMarch, (player, request) =>
            new SendMarchRt { GroupId = TheatreOf(player).Send(player.Account, request) });
        // Each theatre keeps its own armies, so a group on the world map is refused while its
        // owner is on the battlefield.
        Carry<HastenMarch, HastenMarchRt>(WorldIds.HastenMarch, (player, request) =>
            TheatreOf(player).Hasten(player.Account, request.GroupId));
        Carry<MoveCastle, MoveCastleRt>(WorldIds.MoveCastle, (player, to) =>
            _map.MoveCastle(player.Account, new MapTile(to.X, to.Y)));
        Carry<SummonMonster, SummonMonsterRt>(WorldIds.SummonMonster, (_, at) => _map.Summon(new MapTile(at.X, at.Y)));
        Carry<UseAllianceFortress, UseAllianceFortressRt>(WorldIds.BuildFortress, (_, at) =>
            _map.PlaceFortress(new MapTile(at.X, at.Y)));
        Carry<MoveAllianceFortress, MoveAllianceFortressRt>(WorldIds.MoveFortress, (_, at) =>
            _map.PlaceFortress(new MapTile(at.X, at.Y)));
        // Each entry makes a new battlefield in place of any held before, and from then on the
        // player's march orders go there.
        Handle<EnterBattlefield>(WorldIds.EnterBattlefield, (player, _) =>
            (player.State<MapView>().Battlefield = new Battlefield(Server, player)).Describe());
        Carry<LeaveBattlefield, LeaveBattlefieldRt>(WorldIds.LeaveBattlefield, (player, _) =>
            player.State<MapView>().Battlefield = null);
    }

    protected internal override void Entered(Connection connection) => _map.Settle(connection.Account);

    private Theatre TheatreOf(Connection player) => player.State<MapView>().Battlefield ?? (Theatre)_map;

    /// <summary>Handles a request whose reply says nothing but that it was carried out.</summary>
    private void Carry<TRequest, TReply>(int id, Action<Connection, TRequest> act)
        where TRequest : IMessage, new()
        where TReply : IMessage, new() =>
        Handle<TRequest>(id, (connection, request) =>
        {
            // A RefusalException thrown here passes through, so no reply is made for a refused
            // request.
            act(connection, request);
            return new TReply();
        });
}
