/*
 * Adds null to a struct's own converter: nil or a missing argument becomes null, and other values
 * go to Converter<T>, whose cost stands unchanged.
 */
namespace Kiln.Lua;

internal sealed class NullableConverter<T> : Converter<T?> where T : struct
{
    public override int Cost(LuaStack stack, int index) => stack.IsNil(index) ? Close : Converter<T>.Instance.Cost(stack, index);

    public override T? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : Converter<T>.Instance.Read(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
            stack.Push(present);
        else
            stack.PushNil();
    }
}
