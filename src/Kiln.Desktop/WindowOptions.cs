namespace Kiln.Desktop;

/// <summary>How a <see cref="DesktopWindow"/> is opened.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Kiln";

    /// <summary>
    /// Whether a person is at the window. If not, it shows frames as fast as they come, at exactly the size of
    /// <see cref="Screen"/>, is silent, and passes on neither real input nor news of focus.
    /// </summary>
    public bool Interactive { get; init; } = true;
}
