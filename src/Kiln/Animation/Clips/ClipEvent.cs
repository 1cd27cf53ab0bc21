namespace Kiln;

/// <summary>
/// A call that a clip makes, once each pass, on the components of the animated object. None needs to have the method.
/// </summary>
public sealed class ClipEvent
{
    public float Time { get; set; }

    public string Method { get; set; } = "";

    /// <summary>The argument, if it is a text.</summary>
    public string? Text { get; set; }

    /// <summary>The argument, when there is no <see cref="Text"/>.</summary>
    public int Number { get; set; }
}
