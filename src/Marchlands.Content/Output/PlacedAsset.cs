using QuickKiln;

namespace Marchlands.Content;

/// <summary>An imported asset and the name of the bundle that it belongs in. The naming rules are all here.</summary>
internal sealed record PlacedAsset(SourceFile Origin, string Bundle, BundleEntry Entry)
{
    /// <summary>The name that the resource folder goes by. No source path can give it to a bundle.</summary>
    public const string ResourceBundle = "/resources";

    private const string ResourcePrefix = "Resources/";
    private const string SharedFolderEnding = ".bundle/";
    private const string AlphaTwinEnding = "!a";

    public static PlacedAsset ByPath(
        SourceFile origin, string path, string ending, ReadOnlyMemory<byte> data, ReadOnlyMemory<byte> sidecar)
    {
        string bundle;
        if (path.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            (bundle, path) = (ResourceBundle, path[ResourcePrefix.Length..]);
        else if (ending == SceneKind.Ending)
            bundle = path[(path.LastIndexOf('/') + 1)..];
        else if (path.IndexOf(SharedFolderEnding, StringComparison.Ordinal) is var at and > 0)
            bundle = path[..at];
        else
            bundle = path.EndsWith(AlphaTwinEnding, StringComparison.Ordinal) ? path.Replace(AlphaTwinEnding, "") : path;

        return new PlacedAsset(
            origin, bundle.ToLowerInvariant(), EntryOf(path.Replace(SharedFolderEnding, "/"), ending, data, sidecar));
    }

    /// <summary>A script goes where the script loader will look for it.</summary>
    public static PlacedAsset Script(SourceFile origin, string module, byte[] enciphered) => new(
        origin,
        LuaLoaderMgr.BundleNameOf(LuaLoaderMgr.ScriptKeyOf(module)),
        EntryOf($"Lua/{module}.lua", ".bytes", enciphered, default));

    public static BundleEntry EntryOf(string path, string ending, ReadOnlyMemory<byte> data, ReadOnlyMemory<byte> sidecar) =>
        new($"{BundleUtility.AssetsRoot}/{path}{ending}".ToLowerInvariant(), path, ending, data, sidecar);
}
