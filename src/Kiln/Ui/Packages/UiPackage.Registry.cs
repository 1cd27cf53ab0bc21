namespace Kiln.Ui;

public sealed partial class UiPackage
{
    private static List<UiPackage> Loaded => Engine.Service<Registry>().Packages;

    /// <summary>Adds a built package. When one of that id or name is loaded already, that one is the answer.</summary>
    /// <exception cref="UiPackageException">The package is malformed.</exception>
    public static UiPackage Add(string id, UiPackageFile file)
    {
        if ((FindById(id) ?? FindByName(file.Name)) is { } loaded)
        {
            return loaded;
        }

        var package = new UiPackage(id, file);
        Loaded.Add(package);
        return package;
    }

    /// <summary>
    /// Adds the package in an open bundle, under the bundle's name. Null, with an error line, when it holds none.
    /// </summary>
    public static UiPackage? Add(Bundle bundle) => AddAsset(bundle.Name, bundle.LoadAll<UiPackageAsset>().FirstOrDefault());

    /// <summary>Adds the package at a path of the resource folder. Null, with an error line, when there is none.</summary>
    public static UiPackage? AddFromResources(string path) =>
        FindById(path) ?? AddAsset(path, ResourceFolder.Load<UiPackageAsset>(path));

    public static UiPackage? FindById(string id) => Loaded.Find(package => package.Id == id);

    public static UiPackage? FindByName(string name) => Loaded.Find(package => package.Name == name);

    /// <summary>Nothing happens when no such package is loaded.</summary>
    public static void Remove(string idOrName)
    {
        if ((FindById(idOrName) ?? FindByName(idOrName)) is { } package)
        {
            Loaded.Remove(package);
            package.Release();
        }
    }

    public static void RemoveAll()
    {
        Loaded.ForEach(static package => package.Release());
        Loaded.Clear();
    }

    /// <summary>"ui://package/item", or null when no loaded package has the item.</summary>
    public static string? UrlOf(string package, string item) => FindItem(ToUrl(package, item), null)?.Url;

    /// <summary>Builds a component; null, with a warning, when no loaded package has it.</summary>
    public static UiComponent? Create(string package, string item) => CreateFromUrl(ToUrl(package, item));

    /// <inheritdoc cref="Create"/>
    public static UiComponent? CreateFromUrl(string url)
    {
        if (FindItem(url, null) is { IsComponent: true } item)
        {
            return item.Create();
        }

        Log.Warn($"No loaded UI package has the component \"{url}\".");
        return null;
    }

    /// <param name="url">The item's address.</param>
    /// <param name="near">Asked first: its copy of another package's picture shares an atlas with its own.</param>
    internal static UiPackageItem? FindItem(string url, UiPackage? near)
    {
        if (near?.ItemAt(url) is { } copy)
        {
            return copy;
        }

        foreach (UiPackage package in Loaded)
        {
            if (package.ItemAt(url) is { } item && item.PackageName == package.Name)
            {
                return item;
            }
        }

        return null;
    }

    private static UiPackage? AddAsset(string id, UiPackageAsset? asset)
    {
        try
        {
            return Add(id, asset?.File ?? throw new UiPackageException(id, "", "it was not found"));
        }
        catch (UiPackageException fault)
        {
            Log.Error(fault.Message);
            return null;
        }
    }

    private sealed class Registry : EngineService
    {
        public List<UiPackage> Packages { get; } = [];
    }
}
