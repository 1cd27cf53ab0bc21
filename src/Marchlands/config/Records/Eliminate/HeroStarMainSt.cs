namespace EliminateCore.Proto;

/// <summary>A row of "heroStar": a hero with its star grades.</summary>
public sealed class HeroStarMainSt
{
    public int heroId { get; set; }
    public Dictionary<int, HeroStarChildSt> childDic { get; set; }

    public Dictionary<int, HeroStarChildSt> GetChildDic() => childDic;
}
