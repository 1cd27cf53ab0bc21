namespace Kiln;

/// <summary>One stored asset.</summary>
/// <param name="Name">The full lower-case name that the bundle lists.</param>
/// <param name="Path">The source path without ending, by which other assets refer to it.</param>
/// <param name="Ending">The file ending, which chooses its <see cref="AssetKind"/>.</param>
/// <param name="Data">The file's bytes.</param>
/// <param name="Sidecar">The JSON that goes with a file that is not JSON itself; may be empty.</param>
public sealed record BundleEntry(
    string Name, string Path, string Ending, ReadOnlyMemory<byte> Data, ReadOnlyMemory<byte> Sidecar = default)
{
    /// <summary>The file name without ending, which the loaded asset is named by.</summary>
    public string ShortName => Path[(Path.LastIndexOf('/') + 1)..];
}
