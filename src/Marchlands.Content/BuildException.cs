namespace Marchlands.Content;

/// <summary>
/// A build that failed, with every fault that was found. The results of the last good build are left as they were.
/// </summary>
public sealed class BuildException(IReadOnlyList<string> faults) : Exception(string.Join('\n', faults))
{
    /// <summary>One line a fault, each beginning with its file.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>The version id, when the build was refused because that version is already published with other bundles.</summary>
    public string? RepublishedVersion { get; init; }
}
