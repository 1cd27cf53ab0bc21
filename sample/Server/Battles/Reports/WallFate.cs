namespace Sample.Server;

/// <summary>Whether the defender has a wall, and what becomes of it.</summary>
public enum WallFate
{
    None,
    Falls,

    /// <summary>The attackers never reach the garrison, and so they lose.</summary>
    Holds,
}
