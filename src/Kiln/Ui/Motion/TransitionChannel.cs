namespace Kiln.Ui;

/// <summary>What a transition step moves.</summary>
internal enum TransitionChannel
{
    Position,
    Offset,
    Size,
    Scale,
    Rotation,
    Alpha,
    Color,
    FillAmount,
    Visible,

    /// <summary>Jolts the offset by up to the step's "to", dying away.</summary>
    Shake,
}
