using QuickKiln;

namespace Marchlands.Tests;

/// <summary>Where each <see cref="PatchFile"/> lies.</summary>
public static class PatchFiles
{
    /// <param name="folder">The patch folder, as the running client named it.</param>
    /// <param name="bundle">The path of the bundle that stands for all of them.</param>
    public static string PathOf(PatchFile file, string folder, string bundle) =>
        file switch
        {
            PatchFile.VersionFile => Path.Combine(folder, BundleUtility.VersionFileName),
            PatchFile.Signatures => folder + ".sig",
            PatchFile.StagedVersionFile => folder + ".staged",
            PatchFile.ScratchOfSignatures => folder + ".sig.new",
            PatchFile.ScratchOfStagedVersionFile => folder + ".staged.new",
            _ => bundle,
        };
}
