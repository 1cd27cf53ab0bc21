/*
 * Passes structs by one of two routes, fixed for each T: raw bytes in userdata marked with this
 * converter's id, or a box in the object registry.
 */
using System.Runtime.CompilerServices;

namespace Kiln.Lua;

/// <summary>
/// Structs pass by value. One that holds references cannot live in Lua's memory, and is boxed and read-only there.
/// </summary>
internal sealed unsafe class StructConverter<T> : Converter<T>
{
    private readonly int _id;

    public StructConverter() => _id = RegisterStruct();

    private static bool IsBoxed => RuntimeHelpers.IsReferenceOrContainsReferences<T>();

    public override int Cost(LuaStack stack, int index) =>
        (IsBoxed ? stack.State.Objects.Read(stack, index) is T : ObjectRegistry.StructAt(stack, index, _id) != null)
            ? Exact
            : NoMatch;

    /// <summary>
    /// The bytes follow the registry's header, so T's alignment is not assured. Cost must have
    /// matched first, as StructAt gives null for another type.
    /// </summary>
    public override T Read(LuaStack stack, int index) =>
        IsBoxed
            ? (T)stack.State.Objects.Read(stack, index)!
            : Unsafe.ReadUnaligned<T>(ObjectRegistry.StructAt(stack, index, _id));

    public override void Push(LuaStack stack, T value)
    {
        if (IsBoxed)
            stack.State.Objects.Push(stack, value!);
        else
            ObjectRegistry.PushStruct(stack, _id, value);
    }

    /// <summary>
    /// Overwrites the bytes inside the userdata, so scripts holding it see the change; a boxed
    /// struct stays as it was.
    /// </summary>
    public void Write(LuaStack stack, int index, T value)
    {
        if (!IsBoxed)
            Unsafe.WriteUnaligned(ObjectRegistry.StructAt(stack, index, _id), value);
    }
}
