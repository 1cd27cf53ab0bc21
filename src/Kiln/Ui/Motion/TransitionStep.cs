namespace Kiln.Ui;

/// <summary>One value of one object, moved over a stretch of a transition's time.</summary>
/// <param name="Target">A child's name; null for the component itself.</param>
/// <param name="From">Null to start from the value that the object has then.</param>
/// <param name="Label">Names <paramref name="From"/>, or <paramref name="To"/> in a step without one.</param>
internal sealed record TransitionStep(
    string? Target, TransitionChannel Channel, Vector4? From, Vector4 To, float Start, float Time, Ease Ease, string? Label);
