/*
 * Supplies the shapes that LuaMgr gives to script globals: GetFuncByName finds a global by name
 * and As<T> turns it into one of these delegates. The typed calls do this afresh each time, while
 * HandleServerMsg, GetLan, ShowReqMap and VoidUpdateMonsterCd keep the delegate until OnDestroy
 * clears it. A signature changed here therefore has to match both the native caller and the script
 * function that receives the values.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>The shapes in which native code calls script functions.</summary>
public static class LuaDelegateType
{
    public delegate void DlgtVoid();
    public delegate void DlgtVoid_Obj(object? first);
    public delegate void DlgtVoid_Obj_Obj(object? first, object? second);
    public delegate void DlgtVoid_Obj_Obj_Obj(object? first, object? second, object? third);
    public delegate void DlgtVoid_Obj_Obj_Obj_Obj(object? first, object? second, object? third, object? fourth);
    public delegate void DlgtVoid_String(string? text);
    /// <summary>
    /// ComLuaCaller takes this shape as a parameter for its HTTP callbacks, so the function is
    /// handed over and not looked up by name.
    /// </summary>
    public delegate void DlgtVoid_Str_Str(string first, string second);
    public delegate void DlgtVoid_Bool(bool flag);
    public delegate void DlgtVoid_Int_Int(int first, int second);
    public delegate void DlgtVoid_Int_String(int number, string? text);
    public delegate void DlgtVoid_StageType(GameStageType stageType);
    public delegate void DlgtVoid_ListInt(List<int>? numbers);
    public delegate void DlgtVoid_Vector2_List(List<Vector2>? vectors);
    public delegate void DlgtVoid_String_LuaTable(string? text, LuaTable? table);
    /// <summary>
    /// The event travels as an int, whatever the name says: LuaEventMgr casts its LuaEventType
    /// before the call.
    /// </summary>
    public delegate void DlgtVoid_StringEventDelegate(int eventId, LuaEventMgr.EventDelegate listener);
    public delegate void HanleMsgDelegate(int msgId, int msgIndex, int rt, byte[]? msBytes);
    public delegate bool DlgtBool();
    public delegate int DlgtInt();
    public delegate LuaTable? DlgtLuaTable();
    public delegate LuaTable? DlgtLuaTable_Str(string? text);
    public delegate LuaFunction? DlgtLuaFunc();
    public delegate string? DlgtString_String(string? text);
    public delegate object? DlgtObject_Int_Int(int first, int second);
    public delegate object? DlgtObject_Int_Int_Int(int first, int second, int third);
    public delegate object? DlgtObject_Bool_Int(bool flag, int number);
    public delegate object? DlgtObject_Str_Str(string? first, string? second);
    public delegate object? DlgtObject_Str_Str_Str(string? first, string? second, string? third);
    /// <summary>
    /// The result is a string, not an object; GetLan relies on that to cache the text without a
    /// cast.
    /// </summary>
    public delegate string? DlgtObject_Str_Strs(string key, string[]? arguments);
}
