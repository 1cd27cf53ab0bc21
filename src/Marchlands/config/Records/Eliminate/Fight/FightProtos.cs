namespace EliminateCore.Proto;

/// <summary>All the configuration of one match-three fight. Every lookup answers null for a missing key.</summary>
public sealed class FightProtos
{
    public FightBasicInfo basic { get; set; }
    public Dictionary<int, Dictionary<int, FightHeroStarProto>> heroStarProtos { get; set; }
    public Dictionary<int, Dictionary<int, FightHeroRankProto>> heroRankProtos { get; set; }
    public Dictionary<int, FightEliminateUnitbase> eliminateUnitbases { get; set; }
    public Dictionary<int, FightEliminateSkill> eliminateSkills { get; set; }
    public Dictionary<int, FightStateWeightProto> stateWeightProto { get; set; }
    public Dictionary<int, Dictionary<int, FightPosWeightProto>> posWeightProto { get; set; }
    public Dictionary<int, Dictionary<int, FightColourRestrainProto>> colourRestrainProto { get; set; }
    public Dictionary<int, FightEliminateSkillEffect> eliminateSkillEffects { get; set; }
    public Dictionary<HashSet<int>, Dictionary<int, int>> starInfos { get; set; }
    public Dictionary<int, int> atkDargonStarInfos { get; set; }
    public Dictionary<int, int> defDargonStarInfos { get; set; }
    public Dictionary<int, Dictionary<int, int>> atkAddValuePropertys { get; set; }
    public Dictionary<int, Dictionary<int, int>> defAddValuePropertys { get; set; }
    public List<int> atkInitSkills { get; set; }
    public List<int> defInitSkills { get; set; }
    public int researchChange { get; set; }

    public FightHeroStarProto? GetHeroStarProto(int heroProtoId, int star) => Find(Find(heroStarProtos, heroProtoId), star);

    public FightHeroRankProto? GetHeroRankProto(int heroProtoId, int rank) => Find(Find(heroRankProtos, heroProtoId), rank);

    public FightEliminateUnitbase? GetEliminateUnitBaseProto(int id) => Find(eliminateUnitbases, id);

    public FightPosWeightProto? GetPosWeightProto(int ownPos, int enemyPos) => Find(Find(posWeightProto, ownPos), enemyPos);

    public FightColourRestrainProto? GetColourRestrainProto(int attColour, int defColour) =>
        Find(Find(colourRestrainProto, attColour), defColour);

    public FightEliminateSkill? GetEliminateSkillProto(int id) => Find(eliminateSkills, id);

    public FightEliminateSkillEffect? GetEliminateSkillEffectProto(int id) => Find(eliminateSkillEffects, id);

    private static T? Find<T>(Dictionary<int, T>? map, int key) where T : class => map?.GetValueOrDefault(key);
}
