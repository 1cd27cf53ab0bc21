namespace Kiln;

/// <summary>A finger on the screen.</summary>
/// <param name="Finger">0 for the mouse, 1 for a second finger.</param>
/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Delta">The movement since the last frame.</param>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>Whether this is the frame in which the finger left.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
