/*
 * Defines how values of a native type cross to and from Lua, and chooses the converter for each
 * type. Of looks in a shared cache and, on a miss, has Create pick the class and Make instantiate
 * it. Typed code uses the Instance of the generic class, which comes from the same cache; code
 * that knows a type only at run time uses ReadBoxed and PushBoxed. Cost has to accept a value
 * before Read may take it.
 */
using System.Collections.Concurrent;

namespace Kiln.Lua;

/// <summary>Carries the values of one native type to and from scripts.</summary>
internal abstract class Converter
{
    // What a conversion costs when an overload is chosen.
    public const int Exact = 0;
    /// <summary>
    /// Costs are added up over the arguments and the lowest sum wins, so three Close arguments
    /// weigh as much as one Widened.
    /// </summary>
    public const int Close = 1;
    public const int Widened = 3;
    public const int Loose = 6;
    public const int Coerced = 10;
    /// <summary>
    /// Overload.Cost returns as soon as it meets this value; adding to it would overflow.
    /// </summary>
    public const int NoMatch = int.MaxValue;

    private static readonly ConcurrentDictionary<Type, Converter> ByType = new();
    private static readonly ConcurrentDictionary<int, Converter> Structs = new();
    private static int _lastStructId;

    /// <summary>
    /// When threads race, Create may run twice for one type, but GetOrAdd gives all callers the one
    /// instance that was stored.
    /// </summary>
    public static Converter Of(Type type) => ByType.GetOrAdd(type, Create);

    public static Converter OfStruct(int id) => Structs[id];

    /// <summary>How well the value at an index fits this type.</summary>
    public abstract int Cost(LuaStack stack, int index);

    public abstract object? ReadBoxed(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);

    /// <summary>Does ahead, on any thread, what the first push of this value would do besides pushing it.</summary>
    public virtual void ReadAhead(object value)
    {
    }

    /// <summary>
    /// The atomic increment gives each caller its own id, starting at 1, even when converters are
    /// created on several threads.
    /// </summary>
    protected int RegisterStruct()
    {
        int id = Interlocked.Increment(ref _lastStructId);
        Structs[id] = this;
        return id;
    }

    /// <summary>
    /// The order matters, as later tests are wider: bool and float are primitive, byte[] is an
    /// array, and enumerations and nullables are value types that would otherwise reach
    /// StructConverter.
    /// </summary>
    private static Converter Create(Type type)
    {
        if (type == typeof(bool))
            return new BooleanConverter();
        if (type == typeof(string))
            return new StringConverter();
        if (type == typeof(byte[]))
            return new BytesConverter();
        if (type == typeof(object))
            return new AnyConverter();
        if (type == typeof(float) || type == typeof(double))
            return Make(typeof(FloatConverter<>), type);
        if (type.IsPrimitive)
            return Make(typeof(IntegerConverter<>), type);
        if (type.IsEnum)
            return Make(typeof(EnumConverter<>), type);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Make(typeof(NullableConverter<>), inner);
        if (type.IsValueType)
            return Make(typeof(StructConverter<>), type);
        if (type.IsAssignableTo(typeof(LuaHandle)))
            return Make(typeof(HandleConverter<>), type);
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return Make(typeof(DelegateConverter<>), type);
        if (type.IsSZArray)
            return Make(typeof(SequenceConverter<,>), type, type.GetElementType()!);
        // Accepts List itself and the interfaces it implements, such as IEnumerable<int>; a
        // HashSet<int> fails and goes on as an object. Ref structs are excluded first because List
        // cannot be closed over them.
        if (type.GenericTypeArguments is [{ IsByRefLike: false } element]
            && type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)))
            return Make(typeof(SequenceConverter<,>), type, element);
        return Make(typeof(ObjectConverter<>), type);
    }

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}

/// <inheritdoc/>
internal abstract class Converter<T> : Converter
{
    /// <summary>
    /// The cast demands that Create return a converter of exactly this type, so the one made from
    /// the inner type of int? must still be a converter of int?.
    /// </summary>
    public static readonly Converter<T> Instance = (Converter<T>)Of(typeof(T));

    /// <summary>Reads a value whose cost is not <see cref="Converter.NoMatch"/>.</summary>
    public abstract T Read(LuaStack stack, int index);

    public abstract void Push(LuaStack stack, T value);

    public sealed override object? ReadBoxed(LuaStack stack, int index) => Read(stack, index);

    /// <summary>
    /// For a value type the cast unboxes and needs the exact type: a boxed int given to the
    /// converter of long throws an InvalidCastException.
    /// </summary>
    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
