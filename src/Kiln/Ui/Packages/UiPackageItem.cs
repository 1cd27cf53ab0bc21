namespace Kiln.Ui;

/// <summary>A component or a picture of a package.</summary>
public sealed class UiPackageItem
{
    internal UiPackageItem(UiPackage package, string packageName, string name)
    {
        Package = package;
        PackageName = packageName;
        Name = name;
        Id = $"{packageName}/{name}";
        Url = UiPackage.ToUrl(packageName, name);
    }

    public string Name { get; }

    /// <summary>"Package/Name", by which <see cref="UiSettings.Translations"/> knows the item.</summary>
    public string Id { get; }

    public string Url { get; }

    public bool IsComponent => Definition is not null;

    /// <summary>The package that holds the item, which may be a copy of the one named <see cref="PackageName"/>.</summary>
    internal UiPackage Package { get; }

    internal string PackageName { get; }

    internal UiTexture? Picture { get; init; }

    internal NodeDefinition? Definition { get; set; }

    internal UiComponent Create() => ComponentBuilder.Build(this, extend: true);
}
