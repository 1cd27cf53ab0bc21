namespace Sample.Demo;

/// <summary>The game did not do what a <see cref="GameDriver"/> was told to expect.</summary>
public sealed class DriverException(string message) : Exception(message);
