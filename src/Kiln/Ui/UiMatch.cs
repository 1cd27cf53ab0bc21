namespace Kiln.Ui;

/// <summary>Which side of the design size is kept when the screen has other proportions.</summary>
public enum UiMatch
{
    Height,
    Width,
}
