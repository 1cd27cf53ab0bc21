using EliminateCore.Proto;

namespace Marchlands;

/// <summary>One rank of a hero trophy.</summary>
public sealed class HeroTrophiesRankChildSt
{
    public int rank { get; set; }
    public Vector2_Int effect { get; set; }
    public Vector2_Int otherEffect { get; set; }
}
