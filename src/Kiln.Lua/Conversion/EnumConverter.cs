using System.Collections.Concurrent;

namespace Kiln.Lua;

/// <summary>
/// An enumeration value is a reference, equal to the published constant. Its number or name is taken for it too.
/// </summary>
internal sealed class EnumConverter<T> : Converter<T> where T : struct, Enum
{
    private readonly ConcurrentDictionary<T, object> _boxes = new();

    public override int Cost(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.UserData when stack.State.Objects.Read(stack, index) is T => Exact,
        LuaType.Number when stack.TryInteger(index, out _) => Loose,
        LuaType.String when Enum.IsDefined(typeof(T), stack.ToText(index)) => Loose,
        _ => NoMatch,
    };

    public override T Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Number => (T)Enum.ToObject(typeof(T), stack.To<long>(index)),
        LuaType.String => Enum.Parse<T>(stack.ToText(index)),
        _ => (T)stack.State.Objects.Read(stack, index)!,
    };

    public override void Push(LuaStack stack, T value) => stack.State.Objects.Push(stack, Box(value));

    /// <summary>Makes the value's one box, and compiles the way there, before the main thread needs it.</summary>
    public override void ReadAhead(object value) => Box((T)value);

    private object Box(T value) => _boxes.GetOrAdd(value, static v => v);
}
