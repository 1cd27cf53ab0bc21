/*
 * Answers a package reader's requests for package text and pictures out of the source tree, and
 * records what it served. Source finds a package by name; HasPicture looks in an index that
 * PicturesOf builds on the first request for a package and then keeps. UsedFiles and UsedPictures
 * grow with each successful request, so read them after the reader is done.
 */
using Kiln.Ui;

namespace Marchlands.Content;

/// <summary>Serves the UI packages of a source tree to the reader of one of them, and notes what that asks for.</summary>
internal sealed class UiSourceFiles(SourceTree tree) : IUiSources
{
    private const string PictureEnding = ".png";

    private readonly Dictionary<string, SortedDictionary<string, UiPictureSource>> _pictures = [];

    public SortedDictionary<string, SourceFile> UsedFiles { get; } = new(StringComparer.Ordinal);

    public List<UiPictureSource> UsedPictures { get; } = [];

    public static string NameOf(SourceFile package) => package.Name[..^UiPackageFile.Ending.Length];

    /// <summary>
    /// The folder plays no part in a package's name, so two files of one name in different folders
    /// clash, but only once that name is asked for.
    /// </summary>
    public SourceFile? FileOf(string package) =>
        tree.All.Where(file => file.HasEnding(UiPackageFile.Ending) && NameOf(file) == package).ToArray() switch
        {
            [] => null,
            [SourceFile only] => only,
            SourceFile[] several => throw several[1].Error($"{several[0]} has the same package name"),
        };

    public string? Source(string package) => FileOf(package) is { } file ? (UsedFiles[package] = file).ReadText() : null;

    public bool HasPicture(string package, string name)
    {
        if (!PicturesOf(package).TryGetValue(name, out UiPictureSource? picture))
        {
            return false;
        }

        UsedPictures.Add(picture);
        return true;
    }

    /// <summary>
    /// Records no use, unlike HasPicture. The package must exist in the tree.
    /// </summary>
    public SortedDictionary<string, UiPictureSource> PicturesOf(string package)
    {
        if (_pictures.TryGetValue(package, out SortedDictionary<string, UiPictureSource>? pictures))
        {
            return pictures;
        }

        SourceFile source = FileOf(package)!;
        _pictures[package] = pictures = new SortedDictionary<string, UiPictureSource>(StringComparer.Ordinal);
        // For a package Shop in ui/, this looks at ui/_Shop.
        List<SourceFile> files = PicturesAt($"{source.Path[..^source.Name.Length]}_{package}");
        foreach (AuthoredValue place in source.ReadJson()["pictures"]?.Items ?? [])
        {
            files.AddRange(
                PicturesAt(place.As<string>()) is [_, ..] found ? found : throw place.Error("there is no picture there"));
        }

        // A listed place may overlap the package's own folder; without Distinct such a file would
        // clash with itself.
        foreach (SourceFile file in files.Distinct())
        {
            // For a/icon.png the name is icon and the sidecar a/icon.png.json, so b/icon.png would
            // clash with it.
            var picture = new UiPictureSource(package, file.Name[..^PictureEnding.Length], file, tree.Find(file.Path + ".json"));
            if (!pictures.TryAdd(picture.Name, picture))
            {
                throw source.Error($"{file} and {pictures[picture.Name].Image} have the same name");
            }
        }

        return pictures;
    }

    /// <summary>
    /// A picture file at the path wins over a folder there.
    /// </summary>
    private List<SourceFile> PicturesAt(string path) =>
        tree.Find(path + PictureEnding) is { } file ? [file] : [.. tree.Under(path).Where(each => each.HasEnding(PictureEnding))];
}
