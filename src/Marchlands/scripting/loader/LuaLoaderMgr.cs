/*
 * Finds the text of a script or table by module name and registers itself as a loader with the Lua
 * state. In bundle mode a name becomes a script key, the key gives the bundle, and the bundle's
 * name table gives the asset, which is read, deciphered if need be and unloaded. Open bundles and
 * their name tables stay cached until OnDestroy. In folder mode files are read straight from the
 * package directory.
 */
using System.Text;
using Kiln.Lua;
using QuickKiln;

namespace Marchlands;

/// <summary>Supplies script and table text: from bundles, or in development from a plain folder.</summary>
public sealed class LuaLoaderMgr : Singleton<LuaLoaderMgr>
{
    private const string Extension = ".lua";
    private const string AssetExtension = ".bytes";
    private const string AssetFolder = "assets/resourcesassets/lua/";

    /// <summary>
    /// Keyed by file path; null marks a bundle that failed to open.
    /// </summary>
    private readonly Dictionary<string, Bundle?> _luaABMap = [];
    /// <summary>
    /// Keyed by bundle name, then by script key; the value is the full asset name inside the
    /// bundle.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> _dicAssetName = [];

    /// <summary>The name under which bundles know a module: "Logic.Main" gives "logic/main.lua".</summary>
    public static string ScriptKeyOf(string luaFileName)
    {
        string path = WithExtensionRestored(luaFileName);
        return path.EndsWith(Extension, StringComparison.Ordinal) ? path : path + Extension;
    }

    /// <summary>The bundle of a script key. The two largest folders are split by first letter, to keep updates small.</summary>
    public static string BundleNameOf(string scriptKey)
    {
        int slash = scriptKey.IndexOf('/');
        if (slash < 0)
            return "lua/external";
        // The split folders keep the slash and one more letter: "uimodule/main.lua" gives
        // "lua/uimodule/m", while "logic/main.lua" gives "lua/logic". Bundles must be built by the
        // same rule, or their scripts are not found.
        return "lua/" + (scriptKey[..slash] is "datatable" or "uimodule" ? scriptKey[..(slash + 2)] : scriptKey[..slash]);
    }

    /// <summary>
    /// The mode is read once, at registration. The search path matters only in folder mode.
    /// </summary>
    public void AddSearchPath(LuaState luaEnv, string searchPath)
    {
        if (ResMgr.IS_AB_MODE)
            luaEnv.AddLoader(ReadFromBundle);
        else
            luaEnv.AddLoader(module => ReadFromFolder(searchPath, module));
    }

    public byte[]? ReadLuaFileBytesFromAssetBundle(string luaFileName) => Read(luaFileName, Deciphered);

    /// <summary>
    /// With encryption on, the asset's own text would be cipher, so the bytes are deciphered first
    /// and then decoded as UTF-8.
    /// </summary>
    public string? ReadLuaFileStringFromAssetBundle(string luaFileName) =>
        Read(luaFileName, asset =>
            BundleUtility.EnableAssetBundleEncrypt ? Encoding.UTF8.GetString(Deciphered(asset)) : asset.Text);

    public TextAsset? GetTextAssetFromAssetBundle(string luaFileName)
    {
        string key = ScriptKeyOf(luaFileName);
        string bundleName = BundleNameOf(key);
        // A rooted name is itself the path of the bundle to open, and it opens without an expected
        // MD5 or size limit. Other names get both from the version entry, if there is one.
        bool isRooted = key.StartsWith('/');
        string path = isRooted ? WithExtensionRestored(luaFileName) : ResFunc.AssetBundleName2FilePath(bundleName);
        if (string.IsNullOrEmpty(path))
            return Miss("abPath is empty");

        // A failed open leaves null behind, and is tried again at the next request.
        var listed = VersionEntryOf(bundleName);
        if ((_luaABMap.GetValueOrDefault(path) ?? (_luaABMap[path] = Bundle.Open(
            path, isRooted ? null : listed?.RequiredMD5, isRooted ? long.MaxValue : listed?.MostBytes ?? long.MaxValue)))
            is not { } bundle)
        {
            // Only a bundle listed as local counts as a damaged install; any other failure is just
            // logged.
            if (listed?.Location == ResItem.AssetBundleLocation.Local)
                DamagedInstall.Report(bundleName, path);
            return Miss("assetBundle is null");
        }

        if (!AssetNamesOf(bundleName, bundle).TryGetValue(key, out string? assetName))
            return Miss("sub asset is null");
        return bundle.Load<TextAsset>(assetName) ?? Miss("luaCode is null");

        TextAsset? Miss(string reason)
        {
            LogMgr.Instance.LogNative($"LoadLuaFile error, {reason}, luaFileName:{key}, abName:{bundleName}, abPath:{path}");
            return null;
        }
    }

    /// <summary>Lets go of the bundles; the loader stays registered, and opens them again when asked.</summary>
    public void OnDestroy()
    {
        // Both caches go together, so that reopened bundles get fresh name tables.
        foreach (var bundle in _luaABMap.Values)
            bundle?.Unload(true);
        _luaABMap.Clear();
        _dicAssetName.Clear();
    }

    private static ResItem.ResItemData? VersionEntryOf(string bundleName) =>
        ResMgr.Exists && ResMgr.Instance.GetLocalVersionInfo().TryGetValue(bundleName, out var data) ? data : null;

    private static string WithExtensionRestored(string luaFileName)
    {
        // Turning dots into slashes also breaks up a given extension: "Logic.Main.lua" becomes
        // "logic/main/lua", and the next line makes that "logic/main.lua".
        string path = luaFileName.ToLowerInvariant().Replace('.', '/');
        return path.EndsWith("/lua", StringComparison.Ordinal) ? path[..^Extension.Length] + Extension : path;
    }

    /// <summary>
    /// An empty asset is returned as it is, without going through the cipher.
    /// </summary>
    private static byte[] Deciphered(TextAsset asset) =>
        BundleUtility.EnableAssetBundleEncrypt && asset.Bytes.Length > 0
            ? EncryptDES.Decrypt(asset.Bytes, BundleUtility.AssetBundleSecret)
            : asset.Bytes;

    private static LuaChunk? ReadFromFolder(string searchPath, string module)
    {
        // Unlike script keys, the file name keeps its case. The plain ".lua" file wins, and
        // ".lua.bytes" is tried after it.
        string path = DevicePaths.Package + searchPath + FileNameOf(module);
        if (!File.Exists(path))
            path += AssetExtension;
        return File.Exists(path) ? new LuaChunk(File.ReadAllBytes(path), path) : null;
    }

    private static string FileNameOf(string module) => module.Replace('.', '/') + Extension;

    private LuaChunk? ReadFromBundle(string module) =>
        ReadLuaFileBytesFromAssetBundle(module) is { } source ? new LuaChunk(source, FileNameOf(module)) : null;

    /// <summary>
    /// The asset is unloaded even when take throws, so take must return a result that does not
    /// depend on the asset staying loaded.
    /// </summary>
    private T? Read<T>(string luaFileName, Func<TextAsset, T> take) where T : class
    {
        if (GetTextAssetFromAssetBundle(luaFileName) is not { } asset)
            return null;
        try
        {
            return take(asset);
        }
        finally
        {
            ResFunc.UnloadAsset(asset);
        }
    }

    private Dictionary<string, string> AssetNamesOf(string bundleName, Bundle bundle)
    {
        if (_dicAssetName.TryGetValue(bundleName, out var names))
            return names;
        names = [];
        // Strips folder and asset extension to get the script key:
        // "assets/resourcesassets/lua/logic/main.lua.bytes" is filed under "logic/main.lua". Keys
        // are lower case on the asking side, so asset names must be too.
        foreach (string name in bundle.AssetNames)
            names[name.Replace(AssetFolder, "").Replace(AssetExtension, "")] = name;
        return _dicAssetName[bundleName] = names;
    }
}
