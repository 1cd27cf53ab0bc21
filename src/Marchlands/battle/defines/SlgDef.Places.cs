/*
 * Answers where troops, soldiers, heroes, traps and wall shooters stand. Formation anchors come
 * from the basic settings through BuildAnchors, which the getters call before each lookup; the
 * other places come from configs or from the tables here. Places from the settings and the dragon
 * formation are server positions and pass through SlgS2C, while soldier offsets are only sheared.
 * Anchors are numbered from 1, but list indexes start at 0.
 */
using System.Globalization;

namespace Marchlands;

// An index that names no place gives the zero vector.
public static partial class SlgDef
{
    private const float LoneHeroX = 19f;
    private const float LoneHeroY = 0.83f;
    private const float WallShooterGap = 0.6f;
    private const float EscapeX = 40f;

    /// <summary>
    /// The anchors of the formations by place number, from the basic settings. Built on first use and kept for the run.
    /// </summary>
    public static readonly Dictionary<int, Vector3> SlgAtkPos = [], SlgDefPos = [], SlgOutCityPos = [];

    public static readonly List<Vector3> trapGunPos =
        [new(1.786f, 0, -0.14f), new(0.232f, 0, -2.489f), new(5.23f, 0, 3.74f), new(-1.715f, 0, -6.615f)];
    /// <summary>
    /// Shares its index with trapGunPos, so the two lists must keep the same order and length.
    /// </summary>
    public static readonly List<float> trapAngle = [-80, -80, -100, -60];

    /// <summary>The first place of each shooter troop inside the wall.</summary>
    public static readonly List<Vector3> shootInWall =
        [new(6.8f, 0, 6.9f), new(4, 0, 2.9f), new(0.251f, 0, -2.936f), new(-2.626f, 0, -7.137f)];

    public static readonly Vector3 KingInWall = new(0.81f, 0, -1.8f);

    /// <summary>
    /// The middle lane comes first, then pairs around it, so a small group stays centred.
    /// </summary>
    private static readonly float[] LoneHeroZ = [0, -4, 4, -8, 8];

    /// <summary>
    /// The index counts from 1; 0 gives the zero vector. Both sides are built whichever is asked
    /// for.
    /// </summary>
    public static Vector3 GetTroopPos(bool left, int troopIndex)
    {
        BuildAnchors(SlgAtkPos, "slgSoldierArrayAtkPos");
        BuildAnchors(SlgDefPos, "slgSoldierArrayDefPos");
        return (left ? SlgAtkPos : SlgDefPos).GetValueOrDefault(troopIndex);
    }

    public static Vector3 GetDefGoOutPos(int troopIndex)
    {
        BuildAnchors(SlgOutCityPos, "slgSoldierArrayDefOutPos");
        return SlgOutCityPos.GetValueOrDefault(troopIndex);
    }

    public static Vector3 GetSoldierPosInTroop(bool left, int soldierIndex, SoldierSt soldierConf)
    {
        Vector2_Float place = soldierConf.soldierPos?.ElementAtOrDefault(soldierIndex) ?? default;
        // The mirroring comes before the shear, so both sides lean the same way; negating x
        // afterwards would also flip the lean. No map scale or origin is applied, as this is an
        // offset.
        return RotationAxis(new Vector3(left ? place.x : -place.x, 0f, place.y));
    }

    public static Vector3 GetDragonSceneHeroPos(int heroIndex, FormationSt formation) => Has(formation.dragonHeroPos, heroIndex)
        ? SlgS2C(new Vector3(formation.dragonHeroPos[heroIndex].x, 0f, formation.dragonHeroPos[heroIndex].y))
        : Vector3.Zero;

    /// <summary>
    /// Index 3 on the left gives (-19, 0.83, -8).
    /// </summary>
    public static Vector3 GetNoTroopHeroPos(bool bleft, int index) =>
        Has(LoneHeroZ, index) ? new Vector3(bleft ? -LoneHeroX : LoneHeroX, LoneHeroY, LoneHeroZ[index]) : Vector3.Zero;

    public static Vector3 GetTrapPos(int index) => trapGunPos.ElementAtOrDefault(index);

    public static Vector3 GetTrapAngle(int index) => new(0f, trapAngle.ElementAtOrDefault(index), 0f);

    /// <summary>
    /// Each further soldier stands 0.6 along -z before the shear, so soldier 2 is moved by 1.2 from
    /// the troop's first place.
    /// </summary>
    public static Vector3 GetShootInWallPos(int troopIndex, int soldierIndex) => Has(shootInWall, troopIndex)
        ? shootInWall[troopIndex] + RotationAxis(new Vector3(0f, 0f, -soldierIndex * WallShooterGap))
        : Vector3.Zero;

    public static Vector3 GetKingInWall() => KingInWall;

    public static Vector3 GetEscapePos(Vector3 nowPos, bool bleft) => nowPos with { X = bleft ? -EscapeX : EscapeX };

    /// <summary>
    /// For a null list the count is null and the comparison false, so a caller may index the list
    /// once this is true.
    /// </summary>
    private static bool Has<T>(IReadOnlyList<T>? list, int index) => index >= 0 && index < list?.Count;

    // "x,z;x,z;...". An item that is skipped keeps its number.
    private static void BuildAnchors(Dictionary<int, Vector3> anchors, string basicKey)
    {
        // A filled dictionary marks the work as done; an empty one is built again on the next
        // call.
        if (anchors.Count > 0)
            return;
        string[] items = ConfigManager.Instance.BasicLoader.GetValue(basicKey).Split(';');
        for (int i = 0; i < items.Length; i++)
        {
            // Items with fewer than two fields are skipped and further fields ignored: "3,4;x;5,6"
            // fills the numbers 1 and 3.
            if (items[i].Split(',') is not [var across, var deep, ..])
                continue;
            if (!float.TryParse(across, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(deep, CultureInfo.InvariantCulture, out float z))
            {
                // One bad number discards all anchors, so no half-built formation is kept. The
                // lookups then give zero, and the next call parses and logs again.
                anchors.Clear();
                Log.Error($"The basic setting \"{basicKey}\" holds \"{items[i]}\", which is not two numbers.");
                return;
            }

            anchors[i + 1] = SlgS2C(new Vector3(x, 0f, z));
        }
    }
}
