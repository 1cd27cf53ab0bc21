namespace EliminateCore.Proto;

/// <summary>A rank of a hero in a match-three fight.</summary>
public sealed class FightHeroRankProto
{
    public int id { get; set; }
    public int rank { get; set; }
    public HeroRankChildSt effect { get; set; }
    public int heroId { get; set; }
}
