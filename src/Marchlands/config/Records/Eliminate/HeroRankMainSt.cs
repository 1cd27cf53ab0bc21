namespace EliminateCore.Proto;

/// <summary>A row of "heroRank": a hero with its ranks.</summary>
public sealed class HeroRankMainSt
{
    public int heroId { get; set; }
    public Dictionary<int, HeroRankChildSt> childDic { get; set; }

    public Dictionary<int, HeroRankChildSt> GetChildDic() => childDic;
}
