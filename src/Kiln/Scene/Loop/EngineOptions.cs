namespace Kiln;

/// <summary>Everything that an engine takes from outside. The defaults suit a run with no window.</summary>
public sealed record EngineOptions
{
    /// <summary>The wall clock, the time zone and the clock that frames are measured by.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The seed of <see cref="Rng"/>; null for a different game each time.</summary>
    public int? Seed { get; init; }

    /// <summary>The folder that holds everything the game writes. With null, preferences live in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The folder that stands in for the installed app's package.</summary>
    public string? PackageFolder { get; init; }

    public DeviceFacts Device { get; init; } = new();

    /// <summary>Whether no window shows the frames, so that work done only for the eye can be left out.</summary>
    public bool Headless { get; init; } = true;
}
