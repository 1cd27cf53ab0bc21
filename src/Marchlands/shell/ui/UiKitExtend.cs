using System.Runtime.CompilerServices;
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>Attaches script functions to UI events so that the same function can be found again and removed.</summary>
[Publish]
public static class UiKitExtend
{
    // Weak by listener: the scripts rarely remove what they added, and a closed panel must not stay alive through this.
    private static readonly ConditionalWeakTable<UiEvent, Dictionary<Action<object?>, Action>> LuaEventDict = [];

    private static readonly Dictionary<LuaDelegateType.DlgtVoid_Obj_Obj, Action<UiEventContext>> LuaEventDict2 = [];

    /// <summary>Calls callback(param) on the event. Adding a function again replaces its earlier entry.</summary>
    public static void Add(UiEvent el, Action<object?> callback, object? param = null)
    {
        Remove(el, callback);
        el.Add(LuaEventDict.GetOrCreateValue(el)[callback] = () => callback(param));
    }

    public static void Remove(UiEvent el, Action<object?> callback, object? param = null)
    {
        if (!LuaEventDict.TryGetValue(el, out var wrappers) || !wrappers.Remove(callback, out var wrapper))
            return;

        el.Remove(wrapper);
        if (wrappers.Count == 0)
            LuaEventDict.Remove(el);
    }

    /// <summary>Makes callback(param) the event's only listener. It cannot be found by <see cref="Remove"/>.</summary>
    public static void Set(UiEvent el, Action<object?> callback, object? param = null) => el.Set(() => callback(param));

    /// <summary>Calls callback(param, context). Only a function's latest entry, on any event, is remembered.</summary>
    public static void Add2(UiEvent el, LuaDelegateType.DlgtVoid_Obj_Obj callback, object? param = null)
    {
        Remove2(el, callback);
        el.Add(LuaEventDict2[callback] = context => callback(param, context));
    }

    public static void Remove2(UiEvent el, LuaDelegateType.DlgtVoid_Obj_Obj callback)
    {
        if (LuaEventDict2.TryGetValue(callback, out var wrapper))
            el.Remove(wrapper);
    }
}
