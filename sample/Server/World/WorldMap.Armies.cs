/*
 * Decides what a player's army may do on the world map and carries it out. Theatre.Send asks
 * Allows before an army leaves, and Arrive asks it again at the goal, then passes attacks to
 * Attack and gathering or camping to Stay. Fights lead on to SetAlight for castles and robots or
 * to Strike for monsters. Every path ends in Return, directly or after a timer, since an army that
 * is not sent back would keep counting towards its owner's limit.
 */
using Client2Server;
using Sample.Realm;

namespace Sample.Server;

// What the players' armies may be sent to do, and what comes of it.
internal sealed partial class WorldMap
{
    private const int ArmyDamage = 45_000;
    private const double GatherSeconds = 8, CampSeconds = 30, BurnSeconds = 40, RespawnSeconds = 90;

    // The client shows a fight for five seconds, and would not show a death that comes during it.
    private const double FightSeconds = 5, DeathSeconds = 5.3;

    /// <summary>
    /// The first arm whose pattern fits gives the answer, even if that is false. A goal without a
    /// record can only be camped on. Protection ends in the very second it names: at 500, a cover
    /// or robot protected until 500 can be attacked.
    /// </summary>
    protected override bool Allows(Army army) => (army.Order, Register[army.Goal]) switch
    {
        (MarchOrder.Camp, _) => Register.IsFree(army.Goal),
        (MarchOrder.Scout, not null) => true,
        (MarchOrder.Attack, { CastleInfo: { } castle }) =>
            castle.AllianceId != Faction.Wardens.Id && !castle.CoverOverTime.Any(cover => cover.Value > NowSeconds),
        (MarchOrder.Attack, { WorldRobotLandInfo: { } robot }) => robot.ProtectedEndTime <= NowSeconds,
        (MarchOrder.Attack, { BossLandInfo.BossHp: > 0 }) => true,
        (MarchOrder.Gather, { ResInfo.ForceState: 0 }) => true,
        (MarchOrder.Explore, { RelicInfo: not null }) => true,
        (MarchOrder.Occupy, { WonderInfo: not null }) => true,
        (MarchOrder.Reinforce, { CastleInfo: { } castle }) => castle.AllianceId == Faction.Wardens.Id,
        _ => false,
    };

    protected override void Arrive(Army army)
    {
        NewEveryLandInfo? land = Register[army.Goal];
        // The land may have changed during the march, so an order that no longer holds becomes
        // null and falls to the default arm. For the arms that use the land, Allows has already
        // ruled out null.
        switch (Allows(army) ? army.Order : (MarchOrder?)null)
        {
            case MarchOrder.Attack:
                Attack(army, land!);
                break;
            case MarchOrder.Gather:
                bool usedUp = land!.CellType == (int)CellType.Remains;
                // Worked alters the record it is given, so it gets a clone; otherwise the land put
                // back afterwards would still be marked as gathered. Remains are not put back but
                // removed.
                Stay(army, Settlers.Worked(land.Clone(), Faction.Wardens), GatherSeconds, usedUp ? null : land);
                break;
            case MarchOrder.Camp:
                Stay(army, Lands.Station(army.Goal, army.Owner.Id, Faction.Wardens.Id), CampSeconds, null);
                break;
            case MarchOrder.Occupy:
                Register.Put(Lands.Wonder(army.Goal, army.Lord));
                GoBack(army, "world_news_occupy");
                break;
            // Scouting, exploring and reinforcing change nothing on the map and only bring news,
            // such as world_news_scout.
            case { } errand:
                GoBack(army, "world_news_" + errand.ToString().ToLowerInvariant());
                break;
            default:
                GoBack(army, "world_news_too_late");
                break;
        }
    }

    private void GoBack(Army army, string textKey, string subject = "")
    {
        Tell(army.Owner, textKey, subject);
        Return(army);
    }

    private void Stay(Army army, NewEveryLandInfo meanwhile, double seconds, NewEveryLandInfo? afterwards)
    {
        Register.Put(meanwhile);
        // Set before the report, which describes the army as it is at that moment.
        army.BusyUntil = Server.NowMilliseconds + (long)(seconds * 1000);
        ReportArmies(army.Owner);
        Later(seconds, meanwhile, afterwards is null ? () => Register.Remove(army.Goal) : () => Register.Put(afterwards));
        // The army goes home on a timer of its own, apart from the one that restores the land.
        Server.After(TimeSpan.FromSeconds(seconds), () =>
        {
            army.BusyUntil = 0;
            GoBack(army, army.Order == MarchOrder.Gather ? "world_news_gather" : "world_news_camp");
        });
    }

    private void Attack(Army army, NewEveryLandInfo land)
    {
        string defender = land.CastleInfo?.PlayerName ?? land.WorldRobotLandInfo?.Name
            ?? MonsterKind.WithId(land.BossLandInfo.BossId).Name;
        // An owner who is not connected has no Assault, and the attack then goes on as if won. Won
        // is read as soon as the handlers return, so a handler must settle the battle before it
        // returns.
        Assault? assault = Server.Players.Where(player => player.Account == army.Owner)
            .Select(player => new Assault(player, land, defender)).FirstOrDefault();
        if (assault is not null)
            _assaulted(assault);

        if (assault is { Won: false })
        {
            GoBack(army, "world_news_repelled", defender);
        }
        else if (land.BossLandInfo is not null)
        {
            Strike(army, land, defender);
        }
        else
        {
            SetAlight(land);
            GoBack(army, "world_news_sacked", defender);
        }
    }

    private void SetAlight(NewEveryLandInfo land)
    {
        NewEveryLandInfo WithStatus(int status)
        {
            NewEveryLandInfo changed = land.Clone();
            changed.CastleInfo?.CastleStatus = status;
            if (changed.WorldRobotLandInfo is { } robot)
                (robot.CastleStatus, robot.StateOverTime) = (status, NowSeconds + (int)BurnSeconds);
            Register.Put(changed);
            return changed;
        }

        // WithStatus is called before Later starts timing, so the fire shows at once. It burns for
        // 40 seconds, smokes for 40 more and then goes back to 0. Each stage puts a fresh clone in
        // the register.
        Later(BurnSeconds, WithStatus(Lands.Burning), () => Later(BurnSeconds, WithStatus(Lands.Smoking), () => WithStatus(0)));
    }

    private void Strike(Army army, NewEveryLandInfo land, string name)
    {
        BossLandInfo monster = land.BossLandInfo;
        // Capped at what is left, so hit points never fall below 0: a monster with 120000 goes to
        // 75000, 30000 and 0 in three strikes.
        long damage = Math.Min(ArmyDamage, monster.BossHp);
        monster.BossHp -= damage;
        Broadcast(WorldIds.MonsterHurt, new MonsterDamageInfo
        {
            PosX = land.X,
            PosY = land.Y,
            BossId = monster.BossId,
            CostHp = damage,
            LeftHp = monster.BossHp,
            GroupId = army.GroupId,
        }, army.Goal);
        Return(army, FightSeconds);
        Register.Put(land);
        if (monster.BossHp > 0)
            return;

        // Until this runs, the dead monster stands with 0 hit points, and Allows turns further
        // attacks away.
        Later(DeathSeconds, land, () =>
        {
            var kind = MonsterKind.WithId(monster.BossId);
            Register.Put(Lands.Resource(army.Goal, Lands.Hoard, kind.Grade));
            Tell(army.Owner, "world_news_slain", name);
            Server.After(TimeSpan.FromSeconds(RespawnSeconds), () =>
                Respawn(army.Goal, kind, land.CellType == (int)CellType.Monster));
        });
    }

    private void Respawn(MapTile tile, MonsterKind kind, bool wasWild)
    {
        const int StaySeconds = 7200;
        // Remains that nobody is gathering make way first, or IsFree would find the tile taken. If
        // an army is at work on them they stay, and the monster does not come back. A summoned one
        // never does, and a boss needs all four of its tiles free.
        if (Register[tile] is { CellType: (int)CellType.Remains, ResInfo.ForceState: 0 })
            Register.Remove(tile);
        if (wasWild && tile.Square(0, kind.IsBoss ? 1 : 0).All(Register.IsFree))
            Register.Put(Lands.Monster(tile, kind, NowSeconds + StaySeconds));
    }
}
