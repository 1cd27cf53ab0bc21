namespace Marchlands;

/// <summary>One level of a building.</summary>
public sealed class BuildingDataChildSt
{
    public int level { get; set; }
    public string model { get; set; }
}
