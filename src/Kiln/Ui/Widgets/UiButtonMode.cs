namespace Kiln.Ui;

/// <summary>What a click does to a button's selection.</summary>
public enum UiButtonMode
{
    /// <summary>Nothing.</summary>
    Push,

    /// <summary>Flips it.</summary>
    Toggle,

    /// <summary>Selects the button.</summary>
    Radio,
}
