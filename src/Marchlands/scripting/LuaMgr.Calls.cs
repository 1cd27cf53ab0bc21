/*
 * Turns a native call into a call of a script global, with the overload chosen by the argument
 * types at compile time and each overload naming the delegate shape to use. Lookup stands between
 * the two: it consults Inited, then has Global find and convert the function. Init creates the
 * state and sets Inited before it loads GameStart, so these calls already work while that script
 * runs, and Init itself ends with one of them. An exception from a script passes through to the
 * native caller.
 */
using Kiln.Lua;
using static Marchlands.LuaDelegateType;

namespace Marchlands;

// The typed calls: each looks its global up anew, and an absent global is an error, except for BoolCallFunc.
public sealed partial class LuaMgr
{
    public void VoidCallFunc(string funcName) => Lookup<DlgtVoid>(funcName)?.Invoke();

    /// <summary>
    /// The number is boxed as it is, so an int reaches the delegate as an int and the long
    /// overload's value as a long, though both share one shape.
    /// </summary>
    public void VoidCallFunc(string funcName, int number) => Lookup<DlgtVoid_Obj>(funcName)?.Invoke(number);

    public void VoidCallFunc(string funcName, long number) => Lookup<DlgtVoid_Obj>(funcName)?.Invoke(number);

    /// <summary>
    /// A bare null does not compile as the only argument, because the table, string and list
    /// overloads all accept it; cast it to the type that is meant.
    /// </summary>
    public void VoidCallFunc(string funcName, LuaTable? table) => Lookup<DlgtVoid_Obj>(funcName)?.Invoke(table);

    public void VoidCallFunc(string funcName, string? text) => Lookup<DlgtVoid_String>(funcName)?.Invoke(text);

    public void VoidCallFunc(string funcName, GameStageType stageType) =>
        Lookup<DlgtVoid_StageType>(funcName)?.Invoke(stageType);

    public void VoidCallFunc(string funcName, bool flag) => Lookup<DlgtVoid_Bool>(funcName)?.Invoke(flag);

    public void VoidCallFunc(string funcName, int first, int second) =>
        Lookup<DlgtVoid_Int_Int>(funcName)?.Invoke(first, second);

    public void VoidCallFunc(string funcName, int number, string? text) =>
        Lookup<DlgtVoid_Int_String>(funcName)?.Invoke(number, text);

    /// <summary>
    /// LuaEventMgr adds and removes listeners through this overload. While Inited is false the call
    /// is dropped and not queued, so a listener added before Init is not registered later.
    /// </summary>
    public void VoidCallFunc(string funcName, int eventId, LuaEventMgr.EventDelegate listener) =>
        Lookup<DlgtVoid_StringEventDelegate>(funcName)?.Invoke(eventId, listener);

    public void VoidCallFunc(string funcName, string? text, LuaTable? table) =>
        Lookup<DlgtVoid_String_LuaTable>(funcName)?.Invoke(text, table);

    public void VoidCallFunc(string funcName, List<int>? numbers) => Lookup<DlgtVoid_ListInt>(funcName)?.Invoke(numbers);

    /// <summary>
    /// Takes the pairs that no narrower overload fits. For example, (3, "a") goes to the int and
    /// string overload, but (3L, "a") comes here with the long boxed.
    /// </summary>
    public void VoidCallFunc(string funcName, object? first, object? second) =>
        Lookup<DlgtVoid_Obj_Obj>(funcName)?.Invoke(first, second);

    public void VoidCallFunc(string funcName, object? first, object? second, object? third) =>
        Lookup<DlgtVoid_Obj_Obj_Obj>(funcName)?.Invoke(first, second, third);

    public void VoidCallFunc(string funcName, object? first, object? second, object? third, object? fourth) =>
        Lookup<DlgtVoid_Obj_Obj_Obj_Obj>(funcName)?.Invoke(first, second, third, fourth);

    public LuaTable? LuaTableCallFunc(string funcName) => Lookup<DlgtLuaTable>(funcName)?.Invoke();

    public LuaTable? LuaTableCallFunc(string funcName, string? text) => Lookup<DlgtLuaTable_Str>(funcName)?.Invoke(text);

    public string? StringCallFunc(string funcName, string? text) => Lookup<DlgtString_String>(funcName)?.Invoke(text);

    public LuaFunction? LuaFuncCallFunc(string funcName) => Lookup<DlgtLuaFunc>(funcName)?.Invoke();

    public object? ObjectCallFunc(string funcName, int first, int second) =>
        Lookup<DlgtObject_Int_Int>(funcName)?.Invoke(first, second);

    public object? ObjectCallFunc(string funcName, int first, int second, int third) =>
        Lookup<DlgtObject_Int_Int_Int>(funcName)?.Invoke(first, second, third);

    public object? ObjectCallFunc(string funcName, bool flag, int number) =>
        Lookup<DlgtObject_Bool_Int>(funcName)?.Invoke(flag, number);

    public object? ObjectCallFunc(string funcName, string? first, string? second) =>
        Lookup<DlgtObject_Str_Str>(funcName)?.Invoke(first, second);

    public object? ObjectCallFunc(string funcName, string? first, string? second, string? third) =>
        Lookup<DlgtObject_Str_Str_Str>(funcName)?.Invoke(first, second, third);

    /// <summary>
    /// The 0 stands in only while Inited is false, since a missing global throws inside Lookup; a
    /// caller cannot tell it from a 0 that the script returned.
    /// </summary>
    public int IntCallFunc(string funcName) => Lookup<DlgtInt>(funcName)?.Invoke() ?? 0;

    /// <summary>
    /// Goes to GetFuncByName directly to avoid the throw in Global, so a missing function reads as
    /// false. Inited is tested first because GetFuncByName needs Env, which throws before the state
    /// exists.
    /// </summary>
    public bool BoolCallFunc(string funcName) => Inited && (GetFuncByName<DlgtBool>(funcName)?.Invoke() ?? false);

    /// <summary>
    /// A null from here makes the caller's ?. skip the invocation. The test matters after OnDestroy
    /// as well: the state is kept, so without it calls would still run in scripts that have been
    /// reset.
    /// </summary>
    private T? Lookup<T>(string funcName) where T : Delegate => Inited ? Global<T>(funcName) : null;
}
