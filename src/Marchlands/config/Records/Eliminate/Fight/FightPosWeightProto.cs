namespace EliminateCore.Proto;

/// <summary>The weight of a target position in a match-three fight.</summary>
public sealed class FightPosWeightProto
{
    public int id { get; set; }
    public int ownPos { get; set; }
    public int enemyPos { get; set; }
    public int weight { get; set; }
}
