namespace Sample.Art;

/// <summary>The five drawn directions, numbered as the client numbers them; the other three are their mirror images.</summary>
public enum Facing
{
    Up = 1,
    Down = 2,
    Left = 3,
    LeftUp = 4,
    LeftDown = 5,
}
