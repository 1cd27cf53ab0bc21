namespace Kiln.Ui;

/// <summary>A mistake in a UI package.</summary>
public sealed class UiPackageException(string package, string place, string problem)
    : Exception($"UI package \"{package}\"{(place.Length > 0 ? $", {place}" : "")}: {problem}")
{
    public string Package { get; } = package;

    /// <summary>The path to the mistake in the JSON, or its line.</summary>
    public string Place { get; } = place;

    public string Problem { get; } = problem;
}
