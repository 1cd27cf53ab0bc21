namespace Kiln.Ui;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum UiFill
{
    /// <summary>The whole picture is drawn narrower, so that a bar keeps its rounded end.</summary>
    Grow,

    /// <summary>Cut off on the right.</summary>
    Horizontal,

    /// <summary>Cut off at the top.</summary>
    Vertical,

    /// <summary>A sector, clockwise from twelve o'clock.</summary>
    Radial,
}
