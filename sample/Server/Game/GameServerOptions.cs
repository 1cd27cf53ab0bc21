namespace Sample.Server;

/// <summary>What a game server is handed by its host.</summary>
public sealed record GameServerOptions
{
    /// <summary>Where the accounts are kept.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes everything that the server leaves to chance repeatable.</summary>
    public int Seed { get; init; }

    /// <summary>The loopback port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>Hears of the server's own faults, on any thread.</summary>
    public Action<string> ReportError { get; init; } = Console.Error.WriteLine;
}
