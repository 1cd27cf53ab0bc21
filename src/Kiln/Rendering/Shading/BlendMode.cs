namespace Kiln;

/// <summary>How what is drawn meets what is there already.</summary>
public enum BlendMode
{
    /// <summary>Covers it as far as its alpha says.</summary>
    Alpha,

    /// <summary>Adds light.</summary>
    Additive,

    /// <summary>Darkens.</summary>
    Multiply,

    /// <summary>Replaces it, and hides whatever is drawn later but lies behind.</summary>
    Opaque,
}
