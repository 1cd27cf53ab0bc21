/*
 * Converts positions, directions and speeds between server units and the scene, and derives
 * sorting orders and layers from scene positions. Positions depend on MapOrigin, which must be set
 * before they are converted.
 */
namespace Marchlands;

public static partial class BattleDef
{
    public const float orderRaito = 151.69908f;

    /// <summary>
    /// Zero means not read yet; once read, the setting is kept, so later changes to it have no
    /// effect.
    /// </summary>
    private static float s2cDicUnit;

    /// <summary>Where the server's origin lies in the scene.</summary>
    public static Vector3 MapOrigin { get; set; }

    /// <summary>The server units in one of the scene's.</summary>
    public static float sS2CDisUnit => s2cDicUnit != 0f ? s2cDicUnit : s2cDicUnit = BasicNumber<float>("mapLength");

    /// <summary>
    /// The y axis flips: with 100 units to one and the origin at zero, (200, 300) becomes (2, -3).
    /// </summary>
    public static Vector3 ConvertSpos2Cpos(Vector3 s) => (new Vector3(s.X, -s.Y, 0f) / sS2CDisUnit) + MapOrigin;

    public static Vector3 ConvertCpos2Spos(Vector3 c)
    {
        Vector3 v = (c - MapOrigin) * sS2CDisUnit;
        // The casts cut towards zero, so a round trip can lose up to a whole server unit.
        return new Vector3((int)v.X, (int)-v.Y, 0f);
    }

    public static Vector3 ConvertSdir2Cdir(Vector3 d) => d with { Y = -d.Y };

    /// <summary>
    /// Here a larger s means slower: 5 gives 2 / sS2CDisUnit and 10 gives half that. Zero is caught
    /// before the division.
    /// </summary>
    public static float ConvertSspeed2Cspeed_RoleMove(float s) => s == 0f ? 0f : 1f / (s * 0.1f) / sS2CDisUnit;

    public static float ConvertSspeed2Cspeed(float s) => s / BasicNumber<float>("heroSpeedPara") / sS2CDisUnit;

    // The order of the operations decides how it rounds.
    public static int GetOrderByCpos(Vector3 c) => (int)((c.X - MapOrigin.X + ((c.Y - MapOrigin.Y) * -heroSceneX)) * orderRaito);

    /// <summary>Type 0 lies on the background; any other is sorted by its position.</summary>
    public static void GetOrderByCpos3(Vector3 c, int type, bool inSuper, out int order, out string layer) =>
        (order, layer) = (type == 0 ? 0 : GetOrderByCpos(c), GetOrderLayer(type, inSuper));

    public static string GetOrderLayer(int type, bool inSuper) =>
        type == 0 ? (inSuper ? OrderTopBackGround : OrderBackGround) : (inSuper ? OrderTopNormal : OrderNormal);

    public static void SetSpObjOrder(SpEffectObject obj, Vector3 c, bool inSuper)
    {
        // An effect without a config counts as type 0, on the background with order 0.
        GetOrderByCpos3(c, obj.Config?.upDown ?? 0, inSuper, out int order, out string layer);
        (obj.SpSortOrder, obj.SpSortLayer) = (order, layer);
    }

    public static void SetSpObjOrder(SpEffectObject obj, bool inSuper) =>
        SetSpObjOrder(obj, obj.GameObj?.Position ?? default, inSuper);

    public static float GetHeroBatCameraSize(float wide) => c_iDesignScreenWide / wide * c_fDesignCameraSize;
}
