namespace Kiln.Ui;

/// <summary>
/// Components and pictures under one name. It carries its own copy of what it uses of other packages. Objects that were built
/// from it keep working after it is removed: its textures go with the last of them.
/// </summary>
public sealed partial class UiPackage
{
    internal const string Scheme = "ui://";

    private readonly Dictionary<string, UiPackageItem> _byUrl = [];
    private readonly List<Texture> _pages = [];
    private int _holders = 1;

    /// <exception cref="UiPackageException">The package is malformed.</exception>
    internal UiPackage(string id, UiPackageFile file)
    {
        Id = id;
        Name = file.Name;
        foreach (byte[] page in file.Pages)
        {
            _pages.Add(PixelTexture.FromEncoded(page) ?? throw new UiPackageException(Name, "", "an atlas page is damaged"));
            _pages[^1].Mipmaps = true;
        }

        foreach (UiPackedPicture packed in file.Pictures)
        {
            if (packed.Page < 0 || packed.Page >= _pages.Count || packed.Rect is not [_, _, > 0, > 0]
                || packed.Border.Length != 4)
            {
                throw new UiPackageException(Name, packed.Name, "the picture is not in the atlas");
            }

            var pixels = Box.Of(new Rect(packed.Rect[0], packed.Rect[1], packed.Rect[2], packed.Rect[3]));
            var picture = new UiTexture(_pages[packed.Page], pixels, new Vector4(packed.Border), packed.Density);
            Register(new UiPackageItem(this, packed.Package, packed.Name) { Picture = picture });
        }

        UiPackageItem[] pictures = [.. _byUrl.Values.Where(item => item.PackageName == Name)];
        Items = [.. new PackageReader(this, new PackedSources(file, this)).ReadAll(), .. pictures];
    }

    /// <summary>A package that is only read, to be checked.</summary>
    private UiPackage(string name, IUiSources sources)
    {
        Id = Name = name;
        Items = new PackageReader(this, sources).ReadAll();
    }

    /// <summary>The name of the bundle, or the resource path, that it was added from.</summary>
    public string Id { get; }

    public string Name { get; }

    /// <summary>Its components as written, then its pictures by name.</summary>
    public IReadOnlyList<UiPackageItem> Items { get; }

    /// <summary>Reads a package without keeping it, which asks the sources for all that it uses. It needs no engine.</summary>
    /// <exception cref="UiPackageException">The first mistake.</exception>
    public static void Read(string name, IUiSources sources) => _ = new UiPackage(name, sources);

    /// <summary>Builds each component once, which finds the mistakes that reading cannot.</summary>
    internal static void BuildEverything(UiPackageFile file)
    {
        var package = new UiPackage(file.Name, file);
        foreach (UiPackageItem item in package.Items.Where(item => item.IsComponent))
        {
            ComponentBuilder.Build(item, extend: false).Dispose();
        }

        package.Release();
    }

    internal static string ToUrl(string package, string item) => $"{Scheme}{package}/{item}";

    internal UiPackageItem? ItemAt(string url) => _holders > 0 ? _byUrl.GetValueOrDefault(url) : null;

    internal UiPackageItem Register(UiPackageItem item) => _byUrl[item.Url] = item;

    internal void Retain() => _holders++;

    internal void Release()
    {
        if (--_holders == 0)
        {
            _pages.ForEach(static page => page.Destroy());
        }
    }

    private sealed class PackedSources(UiPackageFile file, UiPackage host) : IUiSources
    {
        public string? Source(string package) => file.Sources.GetValueOrDefault(package);

        public bool HasPicture(string package, string name) => host.ItemAt(ToUrl(package, name))?.Picture is not null;
    }
}
