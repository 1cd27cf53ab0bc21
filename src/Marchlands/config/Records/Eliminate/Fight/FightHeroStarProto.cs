namespace EliminateCore.Proto;

/// <summary>A star grade of a hero in a match-three fight.</summary>
public sealed class FightHeroStarProto
{
    public int id { get; set; }
    public int heroProtoId { get; set; }
    public int star { get; set; }
    public HeroStarChildSt StarMap { get; set; }
}
