namespace EliminateCore.Proto;

/// <summary>One rank of a hero.</summary>
public sealed class HeroRankChildSt
{
    public int rank { get; set; }
    public List<Vector2_Int> effect { get; set; }
    public List<Vector2_Int> extraEffect { get; set; }
    public string eliminateShowModel2 { get; set; }
    public int xiao3SkillLvUp { get; set; }

    /// <summary>The model of the hero's figure in troop battles.</summary>
    public int slgShowModel { get; set; }

    public string mapTroopInfo { get; set; }
}
