/*
 * Reads a package through its source files, which gather what it uses, then packs that into one
 * stored file. The reading runs whenever the file is imported, the packing only when the cache has
 * no result for the same inputs.
 */
using Kiln.Ui;

namespace Marchlands.Content;

/// <summary>
/// Makes a UI package self-contained: it gets its own pictures and whatever it uses of other packages (docs/ui.md).
/// </summary>
internal sealed class UiPackageImporter : Importer
{
    public override bool Claims(SourceFile file) => file.HasEnding(UiPackageFile.Ending);

    public override void Import(SourceFile file, ImportContext context)
    {
        var sources = new UiSourceFiles(context.Sources);
        string name = UiSourceFiles.NameOf(file);
        try
        {
            UiPackage.Read(name, sources);
        }
        catch (UiPackageException fault)
        {
            string problem = fault.Place.Length > 0 ? $"{fault.Place}: {fault.Problem}" : fault.Problem;
            // The fault may lie in another package that this one uses, so the error names the file
            // of the package at fault.
            throw sources.FileOf(fault.Package)!.Error(problem, fault.Line);
        }

        UiPictureSource[] pictures = [.. sources.PicturesOf(name).Values.Union(sources.UsedPictures)];
        // Whatever the conversion reads must be among these, since their digest names the cached
        // result: a change in a file left out would go unseen.
        IEnumerable<SourceFile> inputs = sources.UsedFiles.Values.Concat(pictures.SelectMany(picture => picture.Files));
        byte[] built = context.Cached($"ui {file.Path}", inputs, () =>
        {
            (byte[][] pages, UiPackedPicture[] packed) = UiAtlasPacker.Pack(pictures);
            var texts = sources.UsedFiles.ToDictionary(entry => entry.Key, entry => entry.Value.ReadText());
            return new UiPackageFile(name, texts, pages, packed).ToBytes();
        });
        context.Add(file, file.PathWithout(UiPackageFile.Ending), UiPackageFile.Ending, built);
    }
}
