/*
 * Registers the settings file for the top of the package and videos for its streaming folder, as
 * plain files and not as assets.
 */
namespace Marchlands.Content;

/// <summary>Copies videos and the client's settings into the package.</summary>
internal sealed class PackageFileImporter : Importer
{
    public const string VideoFolder = "Video";

    public override bool Claims(SourceFile file) =>
        file.Path is ClientSettings.FileName or ProjectFiles.ContentFile || (file.IsIn(VideoFolder) && file.HasEnding(".mp4"));

    public override void Import(SourceFile file, ImportContext context)
    {
        // The content file adds nothing; claiming it keeps it from the builder's error for files
        // that no importer claims.
        if (file.Path == ClientSettings.FileName)
            context.AddPackageFile(file, file.Path);
        else if (file.Path != ProjectFiles.ContentFile)
            context.AddPackageFile(file, $"{OutputWriter.StreamingFolder}/{file.Path}");
    }
}
