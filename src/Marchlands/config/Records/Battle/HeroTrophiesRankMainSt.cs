namespace Marchlands;

/// <summary>A hero trophy with its ranks.</summary>
public sealed class HeroTrophiesRankMainSt
{
    public int heroTrophiesId { get; set; }
    public Dictionary<int, HeroTrophiesRankChildSt> childDic { get; set; }

    public Dictionary<int, HeroTrophiesRankChildSt> GetChildDic() => childDic;
}
