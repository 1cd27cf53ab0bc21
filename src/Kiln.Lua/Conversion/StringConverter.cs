/*
 * Copies text between .NET strings and Lua strings, with nil or a missing argument standing for
 * null.
 */
namespace Kiln.Lua;

/// <summary>Text, as UTF-8. A number is taken as its text.</summary>
internal sealed class StringConverter : Converter<string?>
{
    public override int Cost(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.String => Exact,
        LuaType.Nil or LuaType.None => Close,
        LuaType.Number => Coerced,
        _ => NoMatch,
    };

    /// <summary>
    /// ToText converts a copy of the slot, so a number read as text stays a number on the stack.
    /// </summary>
    public override string? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : stack.ToText(index);

    public override void Push(LuaStack stack, string? value)
    {
        if (value is null)
            stack.PushNil();
        else
            stack.PushText(value);
    }
}
