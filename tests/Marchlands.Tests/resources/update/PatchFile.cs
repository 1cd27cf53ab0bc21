using QuickKiln;

namespace Marchlands.Tests;

/// <summary>A file that the client keeps in or beside its patch folder, where a test puts something else.</summary>
public enum PatchFile { VersionFile, Signatures, StagedVersionFile, Bundle, ScratchOfSignatures, ScratchOfStagedVersionFile }

/// <summary>Where each <see cref="PatchFile"/> lies.</summary>
public static class PatchFiles
{
    /// <param name="bundle">The path of the bundle that stands for all of them.</param>
    public static string PathOf(PatchFile file, string bundle)
    {
        string folder = BundleUtility.LocalAssetBundlePath;
        return file switch
        {
            PatchFile.VersionFile => Path.Combine(folder, BundleUtility.VersionFileName),
            PatchFile.Signatures => folder + ".sig",
            PatchFile.StagedVersionFile => folder + ".staged",
            PatchFile.ScratchOfSignatures => folder + ".sig.new",
            PatchFile.ScratchOfStagedVersionFile => folder + ".staged.new",
            _ => bundle,
        };
    }
}
