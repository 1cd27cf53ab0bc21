namespace Kiln.Ui;

/// <summary>Where children sit in the spare room of a row or column.</summary>
public enum UiAlign
{
    Start,
    Center,
    End,

    /// <summary>Across only: each child is given all of the room.</summary>
    Stretch,
}
