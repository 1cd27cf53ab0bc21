/*
 * Lays out the world map's first inhabitants from two sources. Landmarks lists the hand-laid
 * places round the home castle and the wonders, while Of rolls settlers for one block from dice
 * seeded by that block. LandRegister takes the landmarks once, calls Of when a block is first
 * needed, and drops settlers whose tiles are unfit or too near a landmark. Places and kinds repeat
 * at every start, but end times count from the moment passed in.
 */
using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>Who lives on the world map before any player acts. It is the same at every start of the server.</summary>
public static class Settlers
{
    /// <summary>The places round a new player's castle that are laid out by hand.</summary>
    public static readonly MapTile AllyCastle = Near(-3, 1), FoeCastle = Near(1, -4), Farm = Near(2, 0), Goblins = Near(1, 3),
        Relic = Near(-5, -1), Boss = Near(7, 3), FoeFortress = Near(12, -10);

    private const int HandLaidRadius = 10;
    private const int Hours = 3600;

    // Settlers keep to one tile in each square of this side, so that no two crowd each other.
    private const int PlotSide = 3;

    /// <summary>
    /// Position counts here: the wonder site at an even index is held by the lord at that same
    /// index, and the seeded dice pick settlers by index. Reordering or lengthening the list
    /// renames castles.
    /// </summary>
    private static readonly string[] LordNames =
    [
        "Baldwin", "Isolde", "Godric", "Maud", "Percival", "Edith", "Ranulf", "Sybil", "Tancred", "Wulfric", "Avice", "Leofric",
        "Gisela", "Hamon", "Oswin", "Rohese", "Berengar", "Linnet", "Corvin", "Yseult", "Dunstan", "Elowen", "Fulk",
    ];

    private static readonly string[] RobotNames = ["Bandit Fort", "Outlaw Hold", "Robber Baron", "Rebel Keep"];

    /// <param name="now">In seconds.</param>
    public static IEnumerable<NewEveryLandInfo> Landmarks(int now) =>
    [
        Lands.Castle(AllyCastle, "Isolde", Faction.Wardens, 16, castle => (castle.TpFlag, castle.CurrentPos) = (1, 1)),
        Lands.Castle(FoeCastle, "Mordred", Faction.IronCrown, 18, castle =>
            castle.PrisonInfos = new() { PrisonCount = 2, RewardGold = 300 }),
        Lands.Castle(Near(5, -1), "Elowen", Faction.Greenwood, 9, castle =>
            castle.CoverOverTime.Add(new IntToIntKV { Value = now + 8 * Hours })),
        Lands.Castle(Near(-7, -5), "Zahir", Faction.Sunreach, 12, castle => (castle.BelongWorldId, castle.BelongAreaNo) = (7, 7)),
        Lands.Castle(Near(7, -5), "Corvin", Faction.IronCrown, 7, castle => castle.CastleStatus = Lands.Burning),
        Lands.Castle(Near(-8, 1), "Morgana", Faction.None, 24, castle => (castle.SkinType, castle.SkinLv) = (5, 1)),
        Lands.Robot(Near(4, 2), RobotNames[0], 2),
        Lands.Robot(Near(5, 7), RobotNames[3], 4, protectedUntil: now + Hours),
        Lands.Resource(Farm, Lands.Food, 2), Lands.Resource(Near(-2, -2), Lands.Wood, 3),
        Lands.Resource(Near(-2, 3), Lands.Stone, 1),
        Worked(Lands.Resource(Near(-2, -6), Lands.Gold, 5), Faction.IronCrown, rareRewardAt: now),
        Worked(Lands.Resource(Near(9, -1), Lands.Iron, 4), Faction.Wardens),
        Lands.Monster(Goblins, MonsterKind.Goblins, now + 2 * Hours),
        Lands.Monster(Near(-4, -4), MonsterKind.Wolves, now + Hours),
        Lands.Monster(Near(4, -7), MonsterKind.Orc, now + 3 * Hours), Lands.Monster(Boss, MonsterKind.Dragon, 0),
        Lands.Relic(Relic, 1), Lands.Claim(Near(2, -2), "Isolde", now + 8 * Hours),
        Lands.Station(Near(-1, -4), 1, Faction.IronCrown.Id), Lands.Station(Near(-6, 2), 2, Faction.Wardens.Id),
        Lands.Fortress(FoeFortress, Faction.IronCrown, 4), Lands.Fortress(Near(-18, 4), Faction.Greenwood, 3),
        .. WonderSite.All.Select((site, i) => Lands.Wonder(
            site.Tile, i % 2 == 1
                ? null : Lands.Castle(site.Tile, LordNames[i], Faction.All[(i + 2) % Faction.All.Count], 1).CastleInfo)),
    ];

    /// <summary>Those who would settle in a block, whether or not their tiles are free.</summary>
    public static IEnumerable<NewEveryLandInfo> Of(MapTile block, int now)
    {
        // The order and number of draws decide everything that follows in the block, so an added
        // or removed draw changes its later settlers.
        var dice = new Random(block.X * 7919 + block.Y * 104729);
        // Ten tiles hold three whole plots a side, so a block has at most nine settlers.
        foreach (MapTile plot in new MapTile(0, 0).Square(0, Lands.BlockSide / PlotSide - 1))
        {
            // The dice add 0 or 1 to a plot's corner, never 2. In block 4, plot 1 gives 43 or 44
            // and plot 2 gives 46 or 47, which leaves room for a large land's second row between
            // neighbours.
            var tile = new MapTile(block.X * Lands.BlockSide + plot.X * PlotSide + dice.Next(2),
                block.Y * Lands.BlockSide + plot.Y * PlotSide + dice.Next(2));
            // The two hand-laid fortresses lie beyond this radius, so there it is LandRegister's
            // own distance check that keeps settlers away.
            if (tile.DistanceTo(Geography.Home) > HandLaidRadius && !WonderSite.All.Any(site => site.Guards(tile)))
                yield return Settle(tile, dice, now);
        }
    }

    /// <summary>Shows a resource as being gathered.</summary>
    public static NewEveryLandInfo Worked(NewEveryLandInfo land, Faction faction, int rareRewardAt = 0)
    {
        // WorldMap allows gathering only at state 0, so a worked resource turns other gatherers
        // away. The record passed in is itself changed; a caller that still needs the old one must
        // clone it first.
        const int Gathering = 8;
        (land.ResInfo.ForceState, land.ResInfo.AllianceId) = (Gathering, faction.Id);
        // Only triple braces insert a value here, so 1700 gives {"1700":{"1":1}}.
        land.ResInfo.RareReward = rareRewardAt > 0 ? $$$"""{"{{{rareRewardAt}}}":{"1":1}}""" : "";
        return land;
    }

    private static MapTile Near(int x, int y) => Geography.Home.Plus(x, y);

    /// <summary>
    /// Two times in three the district decides the alliance: tile (50, 30) gives 2 + 1 * 3 = 5, and
    /// 5 % 4 = 1, which is Greenwood. Otherwise the dice pick any of the four.
    /// </summary>
    private static NewEveryLandInfo Settle(MapTile tile, Random dice, int now)
    {
        // Alliances hold whole districts, with a few strangers among them.
        Faction faction = dice.Next(3) == 0
            ? Faction.All[dice.Next(Faction.All.Count)] : Faction.All[(tile.X / 24 + tile.Y / 24 * 3) % Faction.All.Count];
        int tier = dice.Next(4);
        // The bounds add up: 28 in 100 are castles, 7 robots, 7 worked and 26 idle resources, 23
        // monsters, 5 relics and 4 stations. Castle levels run from 2 to 6 at tier 0 and from 17
        // to 21 at tier 3. The last monster kind is left out of the draw.
        return dice.Next(100) switch
        {
            < 28 => Lands.Castle(tile, LordNames[dice.Next(LordNames.Length)], tier == 0 ? Faction.None : faction,
                2 + tier * 5 + dice.Next(5)),
            < 35 => Lands.Robot(tile, RobotNames[tier], tier + 1),
            < 42 => Worked(Lands.Resource(tile, dice.Next(Lands.Food, Lands.Hoard), 3 + tier), faction),
            < 68 => Lands.Resource(tile, dice.Next(Lands.Food, Lands.Hoard), dice.Next(1, 9)),
            < 91 => Lands.Monster(tile, MonsterKind.All[dice.Next(MonsterKind.All.Count - 1)], now + dice.Next(Hours, 9 * Hours)),
            < 96 => Lands.Relic(tile, dice.Next(1, 4)),
            _ => Lands.Station(tile, 1, faction.Id),
        };
    }
}
