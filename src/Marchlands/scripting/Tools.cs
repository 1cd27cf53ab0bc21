/*
 * Passes script paths to a state as chunk arguments, not spliced into Lua source, so quotes in
 * them need no escaping.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>Brings scripts into a Lua state.</summary>
public static class Tools
{
    public static void AddSearchPath(LuaState luaenv, string searchPath) =>
        LuaLoaderMgr.Instance.AddSearchPath(luaenv, searchPath);

    /// <summary>
    /// By Lua's rules a loaded module is not run again in the same state, so an Init after a reset
    /// does not rerun GameStart.
    /// </summary>
    public static void Require(LuaState luaenv, string path) => luaenv.Load("require(...)").Call(path);

    public static void DoFile(LuaState luaenv, string path) => luaenv.Load("dofile(...)").Call(path);
}
