namespace Kiln.Testing;

/// <summary>A test that starts X servers of its own; skipped where there is no Xvfb to start.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = Program is null ? "There is no Xvfb." : null;

    /// <summary>Where the Xvfb program lies, or null.</summary>
    public static string? Program { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, "Xvfb"))
        .FirstOrDefault(File.Exists);
}
