/*
 * Takes the files that no other importer claims, since the builder asks this one last, and adds
 * each under its path without the ending, along with the bytes of its sidecar if it has one.
 */
namespace Marchlands.Content;

/// <summary>Stores, as they are, the files that some <see cref="AssetKind"/> can load.</summary>
internal sealed class AssetFileImporter : Importer
{
    private const string SidecarEnding = ".json";

    public override bool Claims(SourceFile file) => AssetKinds.EndingOf(file.Path) is not null;

    public override void Import(SourceFile file, ImportContext context)
    {
        // The owner of "name.ext.json" is "name.ext"; when its kind takes a sidecar, this import
        // only checks that the owner exists, since the owner's own import stores the bytes.
        if (file.HasEnding(SidecarEnding) && file.PathWithout(SidecarEnding) is var owner && TakesSidecar(owner))
        {
            if (context.Sources.Find(owner) is null)
                throw file.Error($"this is a sidecar, but there is no {owner}");
            return;
        }

        var ending = AssetKinds.EndingOf(file.Path)!;
        var sidecar = TakesSidecar(file.Path) ? context.Sources.Find(file.Path + SidecarEnding) : null;
        context.Add(file, file.PathWithout(ending), ending, file.Read(), sidecar?.Read());
    }

    private static bool TakesSidecar(string path) =>
        AssetKinds.EndingOf(path) is { } ending && AssetKinds.OfEnding(ending)!.HasSidecar;
}
