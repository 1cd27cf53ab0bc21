namespace Kiln.Ui;

/// <summary>How a loader fits its picture into its own rectangle.</summary>
public enum UiFit
{
    /// <summary>As large as fits, in proportion and centred.</summary>
    Contain,

    /// <summary>In proportion, cut off where it overhangs.</summary>
    Cover,
    Stretch,
}
