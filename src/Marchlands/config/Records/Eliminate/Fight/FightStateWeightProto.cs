namespace EliminateCore.Proto;

/// <summary>The weight of a state in a match-three fight.</summary>
public sealed class FightStateWeightProto
{
    public int id { get; set; }
    public int weight { get; set; }
    public int stateType { get; set; }
    public int overlying { get; set; }
}
