namespace Kiln;

/// <summary>What a batch does to the count of masks that cover each pixel.</summary>
public enum MaskAction
{
    /// <summary>Leaves it, and draws colour.</summary>
    None,

    /// <summary>Counts up where its alpha is at least a half, and draws no colour.</summary>
    Add,

    /// <summary>Counts down there, and draws no colour.</summary>
    Remove,
}
