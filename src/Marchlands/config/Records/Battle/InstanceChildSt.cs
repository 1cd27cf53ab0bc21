namespace Marchlands;

/// <summary>One point of an instance.</summary>
public sealed class InstanceChildSt
{
    public int pointId { get; set; }
    public int id { get; set; }
    public int basicMorale { get; set; }
}
