using System.Runtime.CompilerServices;
using static Kiln.Lua.LuaApi;

namespace Kiln.Lua;

/// <summary>
/// The native values that scripts hold. An object is one userdata for as long as a script can see it, so that it compares
/// equal to itself and serves as a table key; a plain struct is copied into its userdata.
/// </summary>
internal sealed unsafe class ObjectRegistry
{
    // Odd, so that the aligned pointer at the start of the standard library's own userdata never matches.
    private const int ObjectTag = 0x4B4F424B;
    private const int StructTag = 0x4B535455;

    private readonly List<object?> _objects = [];
    private readonly Stack<int> _freeSlots = new();
    private readonly Dictionary<object, int> _slots = new(new Identity());

    public int Count => _objects.Count - _freeSlots.Count;

    public void Push(LuaStack stack, object value)
    {
        stack.PushReference(stack.State.Prelude.Userdata);
        if (_slots.TryGetValue(value, out int slot))
        {
            if (stack.GetItem(-1, slot) == LuaType.UserData)
            {
                stack.Remove(-2);
                return;
            }

            // Its userdata is dead but not finalised yet: that one keeps the old slot.
            stack.Pop();
        }

        if (!_freeSlots.TryPop(out slot))
        {
            slot = _objects.Count;
            _objects.Add(null);
        }

        _objects[slot] = value;
        _slots[value] = slot;
        Allocate(stack, value.GetType(), new Header(ObjectTag, slot), 0);
        stack.PushCopy(-1);
        stack.SetItem(-3, slot);
        stack.Remove(-2);
    }

    /// <summary>The native value at an index, a struct boxed; null for anything else.</summary>
    public object? Read(LuaStack stack, int index)
    {
        var header = HeaderAt(stack, index);
        if (header == null)
            return null;
        return header->Tag switch
        {
            ObjectTag => _objects[header->Id],
            StructTag => Converter.OfStruct(header->Id).ReadBoxed(stack, index),
            _ => null,
        };
    }

    public static void PushStruct<T>(LuaStack stack, int typeId, T value) =>
        Unsafe.WriteUnaligned(Allocate(stack, typeof(T), new Header(StructTag, typeId), Unsafe.SizeOf<T>()) + 1, value);

    /// <summary>Where the struct at an index lies, or null when it is not one of that type.</summary>
    public static void* StructAt(LuaStack stack, int index, int typeId)
    {
        var header = HeaderAt(stack, index);
        return header != null && header->Tag == StructTag && header->Id == typeId ? header + 1 : null;
    }

    /// <summary>The finaliser of an object's userdata.</summary>
    public int Release(LuaStack stack)
    {
        var header = HeaderAt(stack, 1);
        if (header == null || header->Tag != ObjectTag)
            return 0;
        int slot = header->Id;
        *header = default;
        if (_slots.TryGetValue(_objects[slot]!, out int current) && current == slot)
            _slots.Remove(_objects[slot]!);
        _objects[slot] = null;
        _freeSlots.Push(slot);
        return 0;
    }

    private static Header* HeaderAt(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.UserData ? (Header*)lua_touserdata(stack.Thread, index) : null;

    private static Header* Allocate(LuaStack stack, Type type, Header header, int payload)
    {
        var memory = (Header*)lua_newuserdatauv(stack.Thread, (nuint)(sizeof(Header) + payload), 0);
        *memory = header;
        stack.State.Binder.PushMetatable(stack, type, finalised: header.Tag == ObjectTag);
        stack.SetMetatable(-2);
        return memory;
    }

    private readonly record struct Header(int Tag, int Id);

    /// <summary>Objects are themselves alone; equal delegates and equal enumeration values are one.</summary>
    private sealed class Identity : IEqualityComparer<object>
    {
        bool IEqualityComparer<object>.Equals(object? a, object? b) =>
            ReferenceEquals(a, b) || (a is Delegate or Enum && a.Equals(b));

        public int GetHashCode(object value) =>
            value is Delegate or Enum ? value.GetHashCode() : RuntimeHelpers.GetHashCode(value);
    }
}
