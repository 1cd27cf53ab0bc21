using System.Text.Json;

namespace Kiln.Ui;

/// <summary>
/// The JSON of one package. A name written in it is "Package/name", or its own, or one of a package that it uses.
/// </summary>
internal sealed class PackageSource
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    public PackageSource(string name, string json, PackageReader reader)
    {
        Name = name;
        Reader = reader;
        try
        {
            Root = new SourceValue(JsonElement.Parse(json, Options), this, "");
        }
        catch (JsonException exception)
        {
            throw new UiPackageException(name, "", exception.Message) { Line = (int?)exception.LineNumber + 1 };
        }

        Root.AllowOnly("uses", "pictures", "colors", "styles", "defaults", "components");
    }

    public string Name { get; }

    public PackageReader Reader { get; }

    public SourceValue Root { get; }

    /// <summary>This package, then those that it uses.</summary>
    public IEnumerable<PackageSource> Visible =>
        [this, .. Root.Member("uses")?.Elements()
            .Select(used => Reader.Open(used.Text()) ?? throw used.Error("no such package")) ?? []];

    /// <summary>The entry of that name under "components", "styles" or "colors".</summary>
    public SourceValue? Find(string section, string reference) => Candidates(reference)
        .Select(candidate => candidate.Source.Root.Member(section)?.Member(candidate.Name))
        .FirstOrDefault(found => found is not null);

    public IEnumerable<(PackageSource Source, string Name)> Candidates(string reference)
    {
        if (reference.Split('/', 2) is [string package, string name])
        {
            return Reader.Open(package) is { } source ? [(source, name)] : [];
        }

        return Visible.Select(source => (source, reference));
    }
}
