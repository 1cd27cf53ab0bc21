namespace EliminateCore.Proto;

/// <summary>The bonuses that a set of star attributes grants.</summary>
public sealed class FightStarInfo
{
    public List<int> starAttrs { get; set; }
    public List<FightAdditionPropertyInfo> addPropertys { get; set; }
}
