namespace Kiln.Lua;

/// <summary>A value of any kind: goes out as what it is at run time, and comes back as its nearest native form.</summary>
internal sealed class AnyConverter : Converter<object?>
{
    public override int Cost(LuaStack stack, int index) => Loose;

    public override object? Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Boolean => stack.ToBoolean(index),
        LuaType.Number when stack.IsInteger(index) => stack.To<long>(index),
        LuaType.Number => stack.To<double>(index),
        LuaType.String => stack.ToText(index),
        LuaType.Table or LuaType.Function => stack.State.Handles.Read(stack, index),
        _ => stack.State.Objects.Read(stack, index),
    };

    public override void Push(LuaStack stack, object? value)
    {
        if (value is null)
            stack.PushNil();
        else if (value.GetType() == typeof(object))
            stack.State.Objects.Push(stack, value);
        else
            Of(value.GetType()).PushBoxed(stack, value);
    }
}
