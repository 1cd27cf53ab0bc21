namespace EliminateCore.Proto;

/// <summary>A row of "posWeight": the weight of a target position, keyed ownPos * 10 + enemyPos.</summary>
public sealed class PosWeightSt
{
    public PosWeightSt()
    {
    }

    public PosWeightSt(int id, int ownPos, int enemyPos, int weight)
    {
        this.id = id;
        this.ownPos = ownPos;
        this.enemyPos = enemyPos;
        this.weight = weight;
    }

    public int id { get; set; }
    public int ownPos { get; set; }
    public int enemyPos { get; set; }
    public int weight { get; set; }
}
