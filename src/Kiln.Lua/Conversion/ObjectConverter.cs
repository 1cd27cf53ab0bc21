/*
 * Lends objects to scripts through the state's object registry, and handles userdata and nil for
 * the sequence and delegate converters.
 */
namespace Kiln.Lua;

/// <summary>Objects pass as references.</summary>
internal class ObjectConverter<T> : Converter<T?> where T : class
{
    public override int Cost(LuaStack stack, int index) => stack.State.Objects.Read(stack, index) switch
    {
        T value => value.GetType() == typeof(T) ? Exact : Close,
        _ => stack.IsNil(index) ? Close : NoMatch,
    };

    /// <summary>
    /// The registry gives null for plain Lua values as well as for nil, so only Cost tells a
    /// mismatch from null.
    /// </summary>
    public override T? Read(LuaStack stack, int index) => (T?)stack.State.Objects.Read(stack, index);

    public sealed override void Push(LuaStack stack, T? value)
    {
        if (value is null)
            stack.PushNil();
        else
            stack.State.Objects.Push(stack, value);
    }
}
