namespace EliminateCore.Proto;

/// <summary>The constants of the match-three fight.</summary>
public sealed class BasicProto
{
    public int HarmPara { get; set; }
    public int TileHarmPara { get; set; }
    public int HarmExponent { get; set; }
    public int CaromAddHarm { get; set; }
    public int RoundRecoverRage { get; set; }
    public int PvpAddHarmRound { get; set; }
    public int PvpAddHarm { get; set; }
    public int PvpMaxTime { get; set; }

    /// <summary>Closed, consecutive ranges of a weighted roll, each with the cooldown that it picks.</summary>
    public List<((int Low, int High) Range, int Cooldown)> AttackCd { get; set; }

    /// <summary>The text that <see cref="AttackCd"/> was read from.</summary>
    public string AttackCdStr { get; set; }

    public int atkAllWeight { get; set; }
    public int LowHpRate { get; set; }
    public int HarmRate { get; set; }
    public int TileHarmRate { get; set; }
    public int CritMult { get; set; }
    public int Xiao3DefRoundAddRage { get; set; }
    public int Xiao3DefHittedAddRage { get; set; }
    public int Xiao3AttHitAddRage { get; set; }
    public int Xiao3AttEmptyAddRage { get; set; }
    public int Harm1 { get; set; }
    public int Harm2 { get; set; }
}
