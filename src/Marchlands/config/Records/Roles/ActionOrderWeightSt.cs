namespace Marchlands;

/// <summary>The weight of an animation key.</summary>
public sealed class ActionOrderWeightSt
{
    public string actionKey { get; set; }
    public int picName { get; set; }
}
