/*
 * Builds land records of each kind for the maps. The makers go through At, which sets the tile,
 * its block and the cell type, and then lets the maker fill in the detail record of that kind.
 * Rules such as WorldMap.Allows and IsLarge go by which detail is not null, so a maker must set
 * the detail as well as the type. Entering the finished record in a register is left to the
 * caller.
 */
using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>Makes land records.</summary>
public static class Lands
{
    /// <summary>The side of the blocks in which lands are sent and withdrawn.</summary>
    public const int BlockSide = 10;

    public const int Burning = 3, Smoking = 4, WonderAtPeace = 1;
    /// <summary>
    /// The numbering matters: Settlers draws a kind from Food up to but not including Hoard, so a
    /// new kind numbered between them would turn up at random.
    /// </summary>
    public const int Food = 1, Wood = 2, Stone = 3, Iron = 4, Gold = 5, Hoard = 6;

    private const int LoadPerLevel = 1200;
    private const int RobotRowBase = 3300;
    private const int SkinFromLevel = 5, GreatSkinFromLevel = 15;
    private const long LordIdBase = 10_000_000;

    public static MapTile TileOf(NewEveryLandInfo land) => new(land.X, land.Y);

    /// <summary>
    /// Integer division drops the rest, so tile (37, 104) lies in block (3, 10).
    /// </summary>
    public static MapTile BlockOf(MapTile tile) => new(tile.X / BlockSide, tile.Y / BlockSide);

    public static NewEveryLandInfo At(MapTile tile, CellType type, Action<NewEveryLandInfo>? fill = null)
    {
        MapTile block = BlockOf(tile);
        var land = new NewEveryLandInfo { X = tile.X, Y = tile.Y, GridX = block.X, GridY = block.Y, CellType = (int)type };
        fill?.Invoke(land);
        return land;
    }

    /// <summary>The castle of a lord whom the server plays.</summary>
    public static NewEveryLandInfo Castle(MapTile tile, string lord, Faction faction, int level,
        Action<CastleLandInfo>? adorn = null) =>
        At(tile, CellType.Castle, land =>
        {
            // The id comes from the tile, so that it is the same at every start: (120, 45) gives
            // 10120045. It stays unique while Y is below 1000. A castle below level 5 has the
            // common look, and from level 15 the second skin level. The adorn step runs last and
            // can override any of this.
            land.CastleInfo = new CastleLandInfo
            {
                PlayerId = LordIdBase + tile.X * 1000 + tile.Y,
                PlayerName = lord,
                AllianceId = faction.Id,
                AllianceName = faction.Name,
                AllianceShortName = faction.ShortName,
                Lv = level,
                SkinType = level < SkinFromLevel ? 0 : faction.Skin,
                SkinLv = level < GreatSkinFromLevel ? 1 : 2,
            };
            adorn?.Invoke(land.CastleInfo);
        });

    /// <summary>
    /// The account's id replaces the one made from the tile. Traffic compares it with the account
    /// of the same name to keep players' castles from sending out server-played marches.
    /// </summary>
    public static NewEveryLandInfo Castle(MapTile tile, Account player) =>
        Castle(tile, player.Name, Faction.Wardens, player.LordLevel, castle => castle.PlayerId = player.Id);

    /// <param name="level">1 to 4.</param>
    public static NewEveryLandInfo Robot(MapTile tile, string name, int level, int protectedUntil = 0) =>
        At(tile, CellType.Robot, land =>
            land.WorldRobotLandInfo = new() { ProtoId = RobotRowBase + level, Name = name, ProtectedEndTime = protectedUntil });

    /// <summary>
    /// A hoard differs from other resources by its cell type, by which WorldMap later knows to
    /// remove it once gathered. Level 3 holds 3600.
    /// </summary>
    public static NewEveryLandInfo Resource(MapTile tile, int kind, int level) =>
        At(tile, kind == Hoard ? CellType.Remains : CellType.Resource, land =>
            land.ResInfo = new ResLandInfo { ResType = kind, Lv = level, ResNum = level * LoadPerLevel });

    /// <summary>
    /// Both hit point fields start full, and a strike lowers only BossHp. A boss gets 0 as its
    /// leaving time, whatever the caller passes.
    /// </summary>
    public static NewEveryLandInfo Monster(MapTile tile, MonsterKind kind, int leavesAt, CellType type = CellType.Monster) =>
        At(tile, type, land => land.BossLandInfo = new BossLandInfo
        {
            BossId = kind.Id,
            BossHp = kind.HitPoints,
            InitialHp = kind.HitPoints,
            DisappearTime = kind.IsBoss ? 0 : leavesAt,
        });

    /// <param name="kind">1 to 3.</param>
    public static NewEveryLandInfo Relic(MapTile tile, int kind) =>
        At(tile, CellType.Relic, land => land.RelicInfo = new RelicLandInfo { RelicId = kind, RelicPower = kind * 4500 });

    public static NewEveryLandInfo Station(MapTile tile, long playerId, long allianceId) =>
        At(tile, CellType.Station, land =>
            land.StationLandInfo = new StationLandInfo { PlayerId = playerId, AllianceId = allianceId });

    public static NewEveryLandInfo Claim(MapTile tile, string lord, int until) =>
        At(tile, CellType.Claim, land => land.BelongInfo = new BelongLandInfo { PlayerName = lord, BelongOverTime = until });

    /// <summary>
    /// With no castle, robot or monster detail set, WorldMap lets an army only scout it.
    /// </summary>
    public static NewEveryLandInfo Fortress(MapTile tile, Faction faction, int level) => At(tile, CellType.Fortress, land =>
        land.AllianceFortressLandInfo = new AllianceFortressLandInfo
        {
            AllianceId = faction.Id,
            AllianceNmae = faction.Name,
            AllianceShortName = faction.ShortName,
            Lv = level,
            TpFlag = 1,
        });

    /// <param name="holder">The castle of the lord who holds it; null leaves it at peace.</param>
    public static NewEveryLandInfo Wonder(MapTile tile, CastleLandInfo? holder = null) => At(tile, CellType.Wonder, land =>
        land.WonderInfo = holder is null
            ? new WonderLandInfo { WonderStatus = WonderAtPeace }
            : new WonderLandInfo
            {
                PlayerId = holder.PlayerId,
                PlayerName = holder.PlayerName,
                AllianceId = holder.AllianceId,
                AllianceName = holder.AllianceName,
                AllianceShortName = holder.AllianceShortName,
            });

    /// <summary>Bosses, fortresses and wonders also take the three tiles in front of their own.</summary>
    public static bool IsLarge(NewEveryLandInfo land) =>
        land.AllianceFortressLandInfo is not null || land.WonderInfo is not null
        || (land.BossLandInfo is { } monster && MonsterKind.WithId(monster.BossId).IsBoss);
}
