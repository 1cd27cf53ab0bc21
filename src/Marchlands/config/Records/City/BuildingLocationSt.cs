namespace Marchlands;

/// <summary>A building slot of the city.</summary>
public sealed class BuildingLocationSt
{
    public int id { get; set; }
    public int buildType { get; set; }
    public string interfaceType { get; set; }
}
