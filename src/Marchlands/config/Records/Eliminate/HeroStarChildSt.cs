namespace EliminateCore.Proto;

/// <summary>One star grade of a hero.</summary>
public sealed class HeroStarChildSt
{
    public int star { get; set; }
    public List<Vector2_Int> grow { get; set; }
}
