/*
 * Reads the components of a host package and, when a reference leads there, those of other
 * packages. ReadAll goes through the host's own components; NodeReader calls back into Component
 * and Picture for each reference it meets. Every component is registered with the host before its
 * body is read, which makes it read once and lets a cycle be noticed.
 */
namespace Kiln.Ui;

/// <summary>Reads a package's components, and on the way those of other packages that they use.</summary>
internal sealed class PackageReader(UiPackage host, IUiSources sources)
{
    /// <summary>
    /// A null entry remembers that a package is missing, so its source is not asked for again.
    /// </summary>
    private readonly Dictionary<string, PackageSource?> _opened = [];

    public List<UiPackageItem> ReadAll()
    {
        PackageSource own = Open(host.Name) ?? throw new UiPackageException(host.Name, "", "its source is missing");
        // Evaluated for its effect alone, so that anything it raises comes up even in a package
        // without components.
        _ = own.Visible;
        return [.. own.Root.Member("components")?.Members().Select(entry => Read(entry.Key, entry.Value)) ?? []];
    }

    public PackageSource? Open(string package)
    {
        if (!_opened.TryGetValue(package, out PackageSource? source))
        {
            _opened[package] = source = sources.Source(package) is { } json ? new PackageSource(package, json, this) : null;
        }

        return source;
    }

    public UiPackageItem Component(SourceValue reference)
    {
        SourceValue body = reference.Source.Find("components", reference.Text())
            ?? throw reference.Error($"there is no component \"{reference.Text()}\"");
        // "common/panel" and "panel" both give "panel"; the package comes from the source in which
        // the body was found.
        UiPackageItem item = Read(reference.Text().Split('/', 2)[^1], body);
        // A component still being read comes back from Read without its definition, so A using B
        // using A ends here.
        return item.IsComponent ? item : throw reference.Error($"\"{item.Name}\" would contain itself");
    }

    /// <summary>Null for the empty name.</summary>
    public UiPackageItem? Picture(SourceValue reference)
    {
        if (reference.Text().Length == 0)
        {
            return null;
        }

        // The first candidate that has the picture wins.
        foreach ((PackageSource source, string name) in reference.Source.Candidates(reference.Text()))
        {
            if (sources.HasPicture(source.Name, name))
            {
                return host.ItemAt(UiPackage.ToUrl(source.Name, name)) ?? new UiPackageItem(host, source.Name, name);
            }
        }

        throw reference.Error($"there is no picture \"{reference.Text()}\"");
    }

    private UiPackageItem Read(string name, SourceValue body)
    {
        if (host.ItemAt(UiPackage.ToUrl(body.Source.Name, name)) is { } known)
        {
            return known.Picture is null ? known : throw body.Error("a picture has the same name");
        }

        // Registering must precede reading the body, or a component that refers to itself would be
        // read without end.
        UiPackageItem item = host.Register(new UiPackageItem(host, body.Source.Name, name));
        NodeDefinition definition = NodeReader.Read(body with { Place = name });
        item.Definition = definition.Type.IsAssignableTo(typeof(UiComponent))
            ? definition
            : throw body.Error("a component holds children: it cannot be a lone image or text");
        return item;
    }
}
