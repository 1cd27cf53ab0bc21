namespace Sample.Demo;

/// <summary>What came of watching a report.</summary>
/// <param name="Seconds">The battle time until its end, or until it was given up.</param>
/// <param name="Faults">The invariants that failed.</param>
public sealed record ReplayOutcome(bool Stalled, float Seconds, IReadOnlyList<string> Faults);
