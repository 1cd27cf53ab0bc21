namespace Kiln;

/// <summary>What the path of a film is relative to.</summary>
public enum VideoLocation
{
    /// <summary>The files that ship in the package.</summary>
    Streaming,

    /// <summary>The folder that the game writes to.</summary>
    Persistent,

    /// <summary>Nothing: the path is whole.</summary>
    Absolute,
}
