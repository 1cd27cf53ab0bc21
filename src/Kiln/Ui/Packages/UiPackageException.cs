namespace Kiln.Ui;

/// <summary>A mistake in a UI package.</summary>
public sealed class UiPackageException(string package, string place, string problem)
    : Exception($"UI package \"{package}\"{(place.Length > 0 ? $", {place}" : "")}: {problem}")
{
    public string Package { get; } = package;

    /// <summary>The path to the mistake in the JSON.</summary>
    public string Place { get; } = place;

    /// <summary>Of a syntax error.</summary>
    public int? Line { get; init; }

    public string Problem { get; } = problem;
}
