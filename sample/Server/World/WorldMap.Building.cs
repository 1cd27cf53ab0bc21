/*
 * Puts castles, the fortress and summoned monsters into the map's land register and takes them out
 * again. MoveCastle, PlaceFortress and Summon check through Require before they change anything,
 * so a refusal leaves the map as it was; Settle looks for another tile instead. A castle's
 * position lives in its account, the fortress's in a field.
 */
using Client2Server;
using Sample.Realm;

namespace Sample.Server;

// Placing castles, the alliance's fortress and summoned monsters.
internal sealed partial class WorldMap
{
    private const int ZoneBack = -5, ZoneOn = 6;
    private const int SummonedSeconds = 600;

    private MapTile? _fortress;

    public bool HasFortress => _fortress is not null;

    /// <summary>Puts a player's castle where the account says, or as near to there as is free.</summary>
    public void Settle(Account player)
    {
        MapTile home = HomeOf(player);
        // An empty tile gives null, which differs from the id too, so the search also runs then
        // and takes home itself if it is free. First throws when the square has no free tile.
        if (Register[home]?.CastleInfo?.PlayerId != player.Id)
            home = home.Square(-ReachOn, ReachOn).OrderBy(home.DistanceTo).First(Register.IsFree);
        PlaceCastle(player, home);
    }

    public void MoveCastle(Account player, MapTile to)
    {
        Require(Register.IsFree(to) && !WonderSite.All.Any(site => site.Guards(to)));
        // This must come before PlaceCastle, which overwrites the coordinates that HomeOf reads.
        Register.Remove(HomeOf(player));
        PlaceCastle(player, to);
    }

    /// <summary>Builds the fortress, or moves the one that there is.</summary>
    public void PlaceFortress(MapTile at)
    {
        bool IsForeignFortress(NewEveryLandInfo? land) =>
            land?.AllianceFortressLandInfo is { } other && other.AllianceId != Faction.Wardens.Id;
        // A zone runs from 5 tiles back to 6 on, so two zones overlap when their fortresses stand
        // up to 11 tiles apart on both axes: hence the search from -11 to 11.
        Require(at.Square(0, 1).All(Register.IsFree)
            && at.Square(ZoneBack, ZoneOn)
                .All(tile => Geography.World.Contains(tile) && !WonderSite.All.Any(site => site.Guards(tile)))
            && !at.Square(ZoneBack - ZoneOn, ZoneOn - ZoneBack).Any(tile => IsForeignFortress(Register[tile])));
        if (_fortress is { } before)
            Register.Remove(before);
        _fortress = at;
        Register.Put(Lands.Fortress(at, Faction.Wardens, 2));
    }

    public void Summon(MapTile at)
    {
        Require(Register.IsFree(at));
        NewEveryLandInfo land = Lands.Monster(at, MonsterKind.Ogre, NowSeconds + SummonedSeconds, CellType.SummonedMonster);
        Register.Put(land);
        Later(SummonedSeconds, land, () => Register.Remove(at));
    }

    private static void Require(bool allowed)
    {
        if (!allowed)
            throw new RefusalException();
    }

    private void PlaceCastle(Account player, MapTile at)
    {
        if (at != HomeOf(player))
        {
            (player.CityX, player.CityY) = at;
            Server.Accounts.Save(player);
        }

        Register.Put(Lands.Castle(at, player));
    }

    /// <summary>Does something after a while, if that very record still stands on its tile.</summary>
    private void Later(double seconds, NewEveryLandInfo land, Action action) => Server.After(TimeSpan.FromSeconds(seconds), () =>
    {
        // Identity is compared, not content, so a tile that was since emptied or given another
        // record is left alone.
        if (ReferenceEquals(Register[Lands.TileOf(land)], land))
            action();
    });
}
