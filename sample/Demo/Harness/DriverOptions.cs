namespace Sample.Demo;

/// <summary>How a <see cref="GameDriver"/> runs the game.</summary>
/// <param name="ShotFolder">Where shots are saved; with null none is taken.</param>
/// <param name="Verbose">Whether every log line is printed as it comes.</param>
public sealed record DriverOptions(bool InWindow = false, string? ShotFolder = null, int Seed = 1, bool Verbose = false);
