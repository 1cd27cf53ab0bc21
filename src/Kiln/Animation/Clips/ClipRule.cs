namespace Kiln;

/// <summary>When a <see cref="ClipMachine"/> changes its state. Every condition that is given must hold.</summary>
public sealed class ClipRule
{
    /// <summary>The state that it leaves; null for any.</summary>
    public string? From { get; set; }

    public string To { get; set; } = "";

    /// <summary>A trigger that must be set, and that the change resets.</summary>
    public string? Trigger { get; set; }

    /// <summary>An integer parameter that must equal <see cref="Value"/>.</summary>
    public string? Parameter { get; set; }

    public int Value { get; set; }

    /// <summary>Whether the state's clip must have ended.</summary>
    public bool AtEnd { get; set; }
}
