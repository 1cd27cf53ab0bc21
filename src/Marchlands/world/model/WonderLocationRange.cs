/*
 * Works out which tiles a wonder covers and what land type it gives each of them. One of the two
 * Init methods must run first: InitData derives the nested squares from a location and a wonder's
 * sizes, InitBattleFieldWonder takes the corners as configured. Until then all corners are zero,
 * the squares are empty and LandTypeAt answers 0. WonderHelper keeps the filled ranges, asks them
 * about positions and builds a wonder's tile id from Start4.
 */
using EliminateCore.Proto;
using Kiln.Lua;

namespace Marchlands;

/// <summary>
/// A wonder as four nested squares of tiles: 1 big, 2 middle, 3 small and 4 the centre. A start corner belongs to its square,
/// an end corner does not.
/// </summary>
[Publish]
public sealed class WonderLocationRange
{
    public const int NPC_SIZE = 2;

    private const int BigWonder = 1;
    private const int SmallWonder = 2;

    public Vector2 Start1, End1;
    public Vector2 Start2, End2;
    public Vector2 Start3, End3;
    public Vector2 Start4, End4;
    public int WonderId;
    public int WonderType;
    public string Picture = "";
    public string PictureIcon = "";
    public string PictureWorldIcon = "";
    public string Name = "";
    public List<Vector2_Int> WarTime = [];
    public List<Vector2_Int> Buff = [];

    public void InitData(WonderLocationSt location, WonderSt wonder)
    {
        // Only this corner is configured; the others follow from it. With a start of 100 and sizes
        // 20, 12 and 6 along one axis, the squares run 100 to 120, 104 to 116, 107 to 113 and 109
        // to 111.
        Start1 = new Vector2(location.coordinateX, location.coordinateY);
        End1 = Start1 + Pair(wonder.incidenceBig);
        Start2 = Start1 + Margin(wonder.incidenceBig, wonder.incidenceMid);
        End2 = Start2 + Pair(wonder.incidenceMid);
        Start3 = Start1 + Margin(wonder.incidenceBig, wonder.incidenceSmall);
        End3 = Start3 + Pair(wonder.incidenceSmall);
        Start4 = Start3 + Margin(wonder.incidenceSmall, new Vector2_Int(NPC_SIZE, NPC_SIZE));
        End4 = Start4 + new Vector2(NPC_SIZE);
        (WonderId, WonderType, Name) = (location.id, location.wondersType, location.name);
        (Picture, PictureIcon, PictureWorldIcon) = (location.picture, location.pictureMap, location.pictureWorldMap);
        (WarTime, Buff) = (location.warTime, location.buff);
    }

    /// <summary>The battlefield's wonder has no big square.</summary>
    public void InitBattleFieldWonder(WonderBattlefieldSt wonder)
    {
        // These corners are map positions already, so no margin is added.
        Start2 = Pair(wonder.coorMid);
        End2 = Start2 + Pair(wonder.incidenceMid);
        Start3 = Pair(wonder.coorSmall);
        End3 = Start3 + Pair(wonder.incidenceSmall);
        Start4 = Pair(wonder.coorBase);
        End4 = Start4 + Pair(wonder.incidenceBase);
        (WonderId, WonderType, Name, Picture) = (wonder.id, SmallWonder, wonder.name, wonder.picture);
    }

    internal bool IsInCentre(Vector2 mapPos) => IsInside(mapPos, Start4, End4);

    /// <summary>Whether this is the tile that the wonder itself stands on.</summary>
    internal bool StandsOn(Vector2 mapPos) => mapPos == Start4 && IsInside(mapPos, Start3, End3);

    /// <summary>The land type that this wonder gives a tile; 0 outside its middle square.</summary>
    internal int LandTypeAt(Vector2 mapPos)
    {
        bool isBig = WonderType == BigWonder;
        // The tests go from the innermost square outwards because the squares overlap; testing a
        // larger one first would hide those within it. The centre's other tiles count as border.
        if (StandsOn(mapPos))
            return isBig ? MapDefine.MapTypeBigWonder : MapDefine.MapTypeSmallWonder;
        if (IsInside(mapPos, Start3, End3))
            return MapDefine.MapTypeBorderWonder;
        if (IsInside(mapPos, Start2, End2))
            return isBig ? MapDefine.MapTypeBlackBig : MapDefine.MapTypeBlack;
        return MapDefine.MapTypeBlank;
    }

    private static bool IsInside(Vector2 mapPos, Vector2 start, Vector2 end) => Rect.FromCorners(start, end).Contains(mapPos);

    private static Vector2 Pair(Vector2_Int pair) => new(pair.x, pair.y);

    /// <summary>
    /// Halving whole numbers drops the remainder, so an odd difference leaves the extra tile on the
    /// end side: 9 around 2 gives 3 before and 4 after.
    /// </summary>
    private static Vector2 Margin(Vector2_Int outer, Vector2_Int inner) => new((outer.x - inner.x) / 2, (outer.y - inner.y) / 2);
}
