namespace Marchlands;

/// <summary>A game server under its display name.</summary>
public sealed record ServerAddress(string Name, string IP);
