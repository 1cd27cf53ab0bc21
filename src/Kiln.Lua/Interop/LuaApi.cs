/*
 * Binds the Lua C functions that the interop code calls with a raw thread pointer. Calls act
 * mostly on that thread's stack: positive indexes count from the bottom, negative ones from the
 * top, while Registry and Upvalue give pseudo-indexes outside it. The imports through
 * lua_getmetatable skip the runtime's GC transition; the later ones, which include calls that
 * allocate, collect or run script code, keep it.
 */
using System.Runtime.InteropServices;

namespace Kiln.Lua;

/// <summary>
/// The entry points of the interpreter that KeraLua ships, declared without marshalling so that a call allocates nothing.
/// A Lua error unwinds with longjmp, which must never cross a managed frame: only raw accesses and protected calls are here.
/// </summary>
internal static unsafe class LuaApi
{
    /// <summary>
    /// Derived from Lua's stack limit of 1000000, as -1000000 - 1000, so it must agree with how the
    /// native library was built.
    /// </summary>
    public const int Registry = -1001000;
    public const int GlobalsSlot = 2;
    public const int AllResults = -1;
    private const string Library = "lua54";

    /// <summary>
    /// Upvalues count from 1 and lie just below the registry: 1 gives -1001001 and 2 gives
    /// -1001002.
    /// </summary>
    public static int Upvalue(int number) => Registry - number;

    // These never run the collector, and so never call back: they can skip the runtime's transition.
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_gettop(nint state);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_absindex(nint state, int index);

    /// <summary>
    /// A negative index drops values from the top: LuaStack.Pop passes -count - 1, so popping two
    /// values passes -3.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_settop(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_checkstack(nint state, int slots);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushvalue(nint state, int index);

    /// <summary>
    /// Turning by -1 lifts the value at the index to the top, as LuaStack.Remove needs; turning by
    /// 1 sinks the top value to the index.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rotate(nint state, int index, int places);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_type(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_isinteger(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_toboolean(nint state, int index);

    /// <summary>
    /// Sets converted to 0 for a value such as 3.5, but accepts the float 3.0 and the string "10".
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern long lua_tointegerx(nint state, int index, int* converted);

    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_tonumberx(nint state, int index, int* converted);

    [DllImport(Library), SuppressGCTransition]
    public static extern void* lua_touserdata(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_topointer(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern ulong lua_rawlen(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnil(nint state);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushboolean(nint state, int value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushinteger(nint state, long value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnumber(nint state, double value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushlightuserdata(nint state, nint pointer);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawget(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawgeti(nint state, int index, long key);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_getmetatable(nint state, int index);

    /// <summary>
    /// Changes a number into a string in its slot, which would upset lua_next if done to a key
    /// during a walk.
    /// </summary>
    [DllImport(Library)]
    public static extern byte* lua_tolstring(nint state, int index, nuint* length);

    [DllImport(Library)]
    public static extern byte* lua_pushlstring(nint state, byte* bytes, nuint length);

    [DllImport(Library)]
    public static extern void lua_pushcclosure(nint state, delegate* unmanaged<nint, int> function, int upvalues);

    [DllImport(Library)]
    public static extern void lua_createtable(nint state, int items, int fields);

    [DllImport(Library)]
    public static extern void* lua_newuserdatauv(nint state, nuint size, int userValues);

    [DllImport(Library)]
    public static extern int lua_setmetatable(nint state, int index);

    [DllImport(Library)]
    public static extern void lua_rawset(nint state, int index);

    [DllImport(Library)]
    public static extern void lua_rawseti(nint state, int index, long key);

    [DllImport(Library)]
    public static extern int lua_next(nint state, int index);

    /// <summary>
    /// Lua raises an error for a value that lacks a __close metamethod, so RaiseOnReturn sets the
    /// metatable first.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_toclose(nint state, int index);

    [DllImport(Library)]
    public static extern int lua_pcallk(nint state, int arguments, int results, int handler, nint context, nint continuation);

    [DllImport(Library)]
    public static extern int luaL_loadbufferx(nint state, byte* code, nuint size, byte* name, byte* mode);

    /// <summary>
    /// Nil takes no slot of its own: it yields one fixed reference, which reads back as nil.
    /// </summary>
    [DllImport(Library)]
    public static extern int luaL_ref(nint state, int table);

    /// <summary>
    /// Frees the number for a later luaL_ref, so a reference kept after this can name a different
    /// value.
    /// </summary>
    [DllImport(Library)]
    public static extern void luaL_unref(nint state, int table, int reference);
}
