namespace EliminateCore.Proto;

/// <summary>A bonus to one property.</summary>
public sealed class FightAdditionPropertyInfo
{
    public int addProperty { get; set; }
    public int addValue { get; set; }
}
