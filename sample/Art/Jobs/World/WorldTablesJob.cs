/*
 * Writes the CSV tables that describe monsters, wonders and map looks. Run passes each table's
 * column line and rows to the local function Table, which writes one file; the helpers below
 * format ids, sizes and tile pairs. Values must follow the order of the column line, as nothing
 * checks it.
 */
using Sample.Realm;

namespace Sample.Art;

/// <summary>
/// The rows of the wonders and monsters, from the lists that the server goes by too, and the regular rows of "mapModel".
/// </summary>
internal sealed class WorldTablesJob : ArtJob
{
    private const int ResourceType = 1, CastleType = 4, RemainsType = 12;
    private const int TopResourceLevel = 9, TopCastleLevel = 30;
    private const int GreatWonder = 1, SmallWonder = 2;

    private static readonly string[] Resources = ["food", "wood", "stone", "iron", "gold", "hoard"];

    public override void Run(ArtOutput output)
    {
        // Values are joined without escaping, so a name with a comma or quote would shift the
        // columns. Pair adds its own quotes.
        void Table(string name, string columns, IEnumerable<string> rows) =>
            output.Text($"Tables/{name}/realm.csv", string.Join('\n', rows.Prepend(columns)) + "\n");

        // The unit column repeats the monster's id, which is also the key of its row in unitBase.
        Table("monster", "id,name,unit,level,grade",
            MonsterKind.All.Select(kind => $"{kind.Id},{kind.Name},{kind.Id},{kind.Level},{kind.Grade}"));
        Table("unitBase", "id,name,hp", MonsterKind.All.Select(kind => $"{kind.Id},{kind.Name},{kind.HitPoints}"));
        Table("wonder", "id,incidenceBig,incidenceMid,incidenceSmall", new[] { GreatWonder, SmallWonder }.Select(id =>
            $"{id},{Square(WonderSite.OuterSide)},{Square(WonderSite.MiddleSide)},{Square(WonderSite.InnerSide)}"));
        Table("wonderLocation", "id,name,wondersType,coordinateX,coordinateY,picture",
            from site in WonderSite.All
            let corner = site.CornerOf(WonderSite.OuterSide)
            select $"{site.Id},{site.Name},{(site.IsGreat ? GreatWonder : SmallWonder)},{corner.X},{corner.Y},{site.Picture}");
        WonderSite ring = WonderSite.Battlefield;
        // Three sides give six values, a corner and a size each, in the order mid, small, base.
        Table("wonderBattlefield", "id,name,picture,coorMid,incidenceMid,coorSmall,incidenceSmall,coorBase,incidenceBase",
        [
            $"1,{ring.Name},{ring.Picture}," + string.Join(',', new[] { WonderSite.MiddleSide, WonderSite.InnerSide, 2 }
                .Select(side => $"{Pair(ring.CornerOf(side))},{Square(side)}")),
        ]);
        // A resource's subId is its place in Resources times 100 plus the level: iron at level 3
        // is 403, with id 100403. The last resource, hoard, gets RemainsType instead, so its level
        // 9 is 1200609. Reordering Resources changes these ids.
        Table("mapModel", "id,mapType,subId,model,templatePath",
        [
            .. Enumerable.Range(1, TopCastleLevel).Select(level => Look(CastleType, level, $"playerCity{CastleSize(level)}")),
            .. from kind in Enumerable.Range(1, Resources.Length)
               from level in Enumerable.Range(1, TopResourceLevel)
               select Look(kind == Resources.Length ? RemainsType : ResourceType, kind * 100 + level,
                   "res_" + Resources[kind - 1]),
        ]);
    }

    private static string Look(int type, int subId, string sprite) => $"{type * 100000 + subId},{type},{subId},{sprite},0";

    /// <summary>
    /// Levels 1 and 2 share the first sprite, 3 and 4 the second, 5 to 14 the third, and higher
    /// ones the fourth.
    /// </summary>
    private static int CastleSize(int level) => level switch { <= 2 => 1, <= 4 => 2, <= 14 => 3, _ => 4 };

    private static string Square(int side) => Pair(new MapTile(side, side));

    /// <summary>
    /// The quotes keep the comma inside one CSV field: tile (7, 7) becomes "{7,7}".
    /// </summary>
    private static string Pair(MapTile tile) => $"\"{{{tile.X},{tile.Y}}}\"";
}
