namespace Marchlands;

/// <summary>A row of "actionModel": the clip of an action.</summary>
public sealed class ActionModelSt
{
    public int id { get; set; }
    public string picName { get; set; }
}
