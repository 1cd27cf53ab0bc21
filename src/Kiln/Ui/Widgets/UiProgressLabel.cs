namespace Kiln.Ui;

/// <summary>What a progress bar writes into its title.</summary>
public enum UiProgressLabel
{
    /// <summary>Nothing: the title is the caller's.</summary>
    None,
    Percent,
    ValueOfMax,
}
