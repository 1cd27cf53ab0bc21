namespace Sample.Server;

/// <summary>A row of the table "skill", with its effect's row of "skillEff".</summary>
/// <param name="Round">The round in which it is launched; 0 is before the fight.</param>
/// <param name="Targets">The most troops that it reaches.</param>
/// <param name="Blows">How often it hurts each of them.</param>
internal sealed record SkillKind(int Id, int EffectId, int Round, int Targets, int Blows, bool OnOwnSide = false)
{
    private const int Everyone = int.MaxValue;

    public static readonly SkillKind Rally = new(2201, 2301, 0, Everyone, 0, OnOwnSide: true);
    public static readonly SkillKind Thunderclap = new(2202, 2302, 6, 2, 1);
    public static readonly SkillKind ArrowRain = new(2203, 2303, 5, 2, 1);
    public static readonly SkillKind Firestorm = new(2204, 2304, 7, 2, 3);
    public static readonly SkillKind Earthshaker = new(2205, 2305, 6, 2, 1);
    public static readonly SkillKind Aegis = new(2206, 2306, 5, 3, 0, OnOwnSide: true);
    public static readonly SkillKind DreadBlow = new(2207, 2307, 7, 2, 1);
    public static readonly SkillKind Venom = new(2208, 2308, 6, 1, 3);
    public static readonly SkillKind Hex = new(2209, 2309, 0, Everyone, 0);
    public static readonly SkillKind HeavyBlow = new(2210, 2310, 8, 1, 1);
}
