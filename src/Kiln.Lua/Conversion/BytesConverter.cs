/*
 * Carries byte arrays to and from Lua strings, with null as nil.
 */
namespace Kiln.Lua;

/// <summary>Byte arrays are Lua strings, zero bytes included.</summary>
internal sealed class BytesConverter : Converter<byte[]?>
{
    /// <summary>
    /// An overload that rates the same value Exact is preferred to this one.
    /// </summary>
    public override int Cost(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.String || stack.IsNil(index) ? Close : NoMatch;

    /// <summary>
    /// ToArray copies the bytes, so the result does not depend on memory that Lua may free.
    /// </summary>
    public override byte[]? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : stack.ToBytes(index).ToArray();

    public override void Push(LuaStack stack, byte[]? value)
    {
        if (value is null)
            stack.PushNil();
        else
            stack.PushBytes(value);
    }
}
