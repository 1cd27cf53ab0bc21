namespace Kiln.Ui;

/// <summary>A transition as its package gives it; the steps are in the order of their start times.</summary>
internal sealed record TransitionDefinition(string Name, TransitionStep[] Steps, bool AutoPlay, int Repeat)
{
    public float Length { get; } = Steps.Select(step => step.Start + step.Time).DefaultIfEmpty().Max();
}
