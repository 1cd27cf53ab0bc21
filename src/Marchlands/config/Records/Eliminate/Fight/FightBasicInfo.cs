/*
 * Carries a subset of the constants in BasicProto under the same names and types, so values can be
 * copied across one by one. The PvP limits, HarmExponent, RoundRecoverRage and the raw cooldown
 * text have no place here.
 */
namespace EliminateCore.Proto;

/// <summary>The constants that one match-three fight runs with.</summary>
public sealed class FightBasicInfo
{
    public int HarmPara { get; set; }
    public int Harm1 { get; set; }
    public int Harm2 { get; set; }
    public int Xiao3AttEmptyAddRage { get; set; }
    public int Xiao3DefRoundAddRage { get; set; }
    public int atkAllWeight { get; set; }
    public int HarmRate { get; set; }
    public int Xiao3AttHitAddRage { get; set; }
    public int Xiao3DefHittedAddRage { get; set; }
    public int LowHpRate { get; set; }
    public int CritMult { get; set; }
    public int TileHarmRate { get; set; }
    public int TileHarmPara { get; set; }
    public int CaromAddHarm { get; set; }
    /// <summary>
    /// Both ends of a range belong to it, as in BasicProto.
    /// </summary>
    public List<((int Low, int High) Range, int Cooldown)> AttackCd { get; set; }
}
