/*
 * Passes script handles by identity: Read asks the state's handle registry for them, and Push uses
 * their registry reference.
 */
namespace Kiln.Lua;

/// <summary>Script tables and functions pass as themselves.</summary>
internal sealed class HandleConverter<T> : Converter<T?> where T : LuaHandle
{
    /// <summary>
    /// When T is LuaHandle both guards hold, so tables and functions both match.
    /// </summary>
    public override int Cost(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Table when typeof(T) != typeof(LuaFunction) => Exact,
        LuaType.Function when typeof(T) != typeof(LuaTable) => Exact,
        LuaType.Nil or LuaType.None => Close,
        _ => NoMatch,
    };

    public override T? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : (T)stack.State.Handles.Read(stack, index);

    /// <summary>
    /// A reference is a slot in one state's registry, so in another state the same number would
    /// name something else.
    /// </summary>
    public override void Push(LuaStack stack, T? value)
    {
        if (value is null)
            stack.PushNil();
        else if (value.State == stack.State)
            stack.PushReference(value.Reference);
        else
            throw new LuaException("a table or function cannot be passed to another Lua state");
    }
}
