namespace Marchlands;

/// <summary>Why something failed in a store channel.</summary>
public sealed record ChannelError(string msg);
