using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>A map on which players' armies march out, act and come home.</summary>
internal abstract class Theatre
{
    private const int MostArmies = 4;
    private const float TopSpeed = 6;

    private readonly List<Army> _armies = [];

    protected Theatre(GameServer server)
    {
        Server = server;
        Marches = new MarchBoard(server, AnnounceMarches);
    }

    public MarchBoard Marches { get; }

    protected GameServer Server { get; }

    protected int NowSeconds => (int)(Server.NowMilliseconds / 1000);

    /// <summary>The connections that are looking at this map.</summary>
    protected abstract IEnumerable<Connection> Audience { get; }

    /// <returns>The army's group id.</returns>
    public long Send(Account player, SendMarch orders)
    {
        var army = new Army(player, orders, HomeOf(player));
        if (army.Goal == HomeOf(player) || !Allows(army) || _armies.Count(other => other.Owner == player) >= MostArmies)
            throw new RefusalException();

        _armies.Add(army);
        Marches.Start(army.PlanOutward(), Army.Speed, () => Arrive(army));
        ReportArmies(player);
        return army.GroupId;
    }

    public void Hasten(Account player, long groupId)
    {
        Army? army = _armies.Find(army => army.Owner == player && army.GroupId == groupId);
        if (army is null || army.March.OverTime <= Server.NowMilliseconds || army.March.CurrentSpeed > TopSpeed)
            throw new RefusalException();

        Marches.Hasten(army.March);
        ReportArmies(player);
    }

    public void ReportArmies(Account player) => ConnectionOf(player)?.Push(WorldIds.OwnArmies, new OwnArmies
    {
        Armies = { _armies.Where(army => army.Owner == player).Select(army => army.Describe()) },
    });

    protected abstract MapTile HomeOf(Account player);

    protected abstract bool Allows(Army army);

    /// <summary>Acts at the goal. In the end, the army is to be sent back with <see cref="Return"/>.</summary>
    protected abstract void Arrive(Army army);

    protected abstract void AnnounceMarches(int change, IEnumerable<WalkRobot> marches);

    /// <param name="fightSeconds">Above 0, the client first shows the army fighting the monster on its tile.</param>
    protected void Return(Army army, double fightSeconds = 0)
    {
        WalkRobot march = army.PlanHomeward(HomeOf(army.Owner));
        march.IsAtkMonsterHome = fightSeconds > 0 ? 1 : 0;
        Marches.Start(march, Army.Speed, () =>
        {
            _armies.Remove(army);
            ReportArmies(army.Owner);
        }, fightSeconds);
        ReportArmies(army.Owner);
    }

    protected void Tell(Account player, string textKey, string subject = "") =>
        ConnectionOf(player)?.Push(WorldIds.MarchNews, new MarchNews { TextKey = textKey, Subject = subject });

    protected Connection? ConnectionOf(Account player) => Audience.FirstOrDefault(connection => connection.Account == player);
}
