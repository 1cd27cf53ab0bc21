using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln;

/// <summary>The kinds of asset that Kiln and the assemblies using it define.</summary>
public static class AssetKinds
{
    private static readonly ConcurrentDictionary<Assembly, AssetKind[]> s_defined = new();

    // Lazy, with Kiln's first: the game's assemblies are searched only for an ending that Kiln does not know.
    private static IEnumerable<AssetKind> All => DefinedIn(typeof(AssetKinds).Assembly).Concat(OfUsers());

    public static AssetKind? OfEnding(string ending) => All.FirstOrDefault(kind => kind.Endings.Contains(ending));

    /// <summary>The longest known ending of a file name; null when there is none.</summary>
    public static string? EndingOf(string fileName) => All
        .SelectMany(kind => kind.Endings)
        .Where(ending => fileName.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
        .MaxBy(ending => ending.Length);

    /// <summary>The kind that can make an asset of this class out of a JSON object.</summary>
    internal static JsonAssetKind? ForJson(Type type) =>
        All.OfType<JsonAssetKind>().FirstOrDefault(kind => type.IsAssignableTo(kind.AssetType));

    private static IEnumerable<AssetKind> OfUsers()
    {
        foreach (AssetKind kind in TypeCatalog.Assemblies.Skip(1).SelectMany(DefinedIn))
            yield return kind;
    }

    private static AssetKind[] DefinedIn(Assembly assembly) =>
        s_defined.GetOrAdd(assembly, static source => [.. source.GetTypes().Select(KindOf).OfType<AssetKind>()]);

    private static AssetKind? KindOf(Type type)
    {
        if (type.IsAbstract)
            return null;
        if (type.IsSubclassOf(typeof(AssetKind)) && type != typeof(AuthoredKind))
            return (AssetKind?)Activator.CreateInstance(type, nonPublic: true);
        return type.IsSubclassOf(typeof(Asset)) && type.GetCustomAttribute<AssetFileAttribute>() is { } file
            ? new AuthoredKind(type, file.Ending)
            : null;
    }

    private sealed class AuthoredKind(Type type, string ending) : JsonAssetKind(type, ending)
    {
        public override Asset Read(AuthoredValue json) => (Asset)json.AsObject(AssetType);
    }
}
