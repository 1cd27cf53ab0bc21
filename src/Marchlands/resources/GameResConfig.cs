/*
 * Holds fixed path parts as compile-time constants, while the persistent folder is put together
 * anew at each call.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>Paths that the scripts read.</summary>
[Publish]
public static class GameResConfig
{
    public const string ConfigPath = "/_LuaScripts";
    public const string LuaPath = "";
    public const string InitPkg = "initpkg";
    public const string LuaFilesPath = "lua";

    public static string GetPersistentDataPath() => DevicePaths.Persistent + "/tarn";
}
