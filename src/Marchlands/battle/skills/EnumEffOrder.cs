namespace Marchlands;

/// <summary>The layers of skill effects, as the tables name them.</summary>
public enum EnumEffOrder
{
    Back = 0,
    Down = 1,
    Up = 2,
}
