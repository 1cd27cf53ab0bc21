namespace Sample.Art;

/// <summary>What a figure is doing. A blow lands, or a shot leaves, half-way through its act.</summary>
public enum Act
{
    Idle,
    Walk,
    Run,
    Attack,
    Cast,
    Win,
    Hurt,
    Die,
    Jump,
    Climb,
    Push,
}
