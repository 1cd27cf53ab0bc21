namespace EliminateCore.Proto;

/// <summary>A row of "stateWeight": the weight of a state.</summary>
public sealed class StateWeightSt
{
    public StateWeightSt()
    {
    }

    public StateWeightSt(int id, int weight, int stateType, int overlying)
    {
        this.id = id;
        this.weight = weight;
        this.stateType = stateType;
        this.overlying = overlying;
    }

    public int id { get; set; }
    public int weight { get; set; }
    public int stateType { get; set; }
    public int overlying { get; set; }
}
