using System.Reflection;

namespace Marchlands;

/// <summary>Writes one property of whichever record it is pointed at, without boxing or reflection per cell.</summary>
public abstract class ColumnSetter(ColumnKind kind)
{
    public ColumnKind Kind { get; } = kind;

    /// <exception cref="NotSupportedException">The property is read-only, or no cell can hold its type.</exception>
    public static ColumnSetter For(PropertyInfo property)
    {
        if (!LuaConfigParser.TryGetKind(property.PropertyType, out var kind) || property.GetSetMethod() is not { } set)
        {
            throw new NotSupportedException($"{property.DeclaringType!.Name}.{property.Name} cannot be a column.");
        }

        var type = typeof(Bound<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        return (ColumnSetter)Activator.CreateInstance(type, kind, set)!;
    }

    public abstract void PointAt(object record);

    /// <summary>Sets the property, whose type must be exactly <typeparamref name="T"/>.</summary>
    public void Set<T>(T value) => ((Typed<T>)this).Assign(value);

    private abstract class Typed<TValue>(ColumnKind kind) : ColumnSetter(kind)
    {
        public abstract void Assign(TValue value);
    }

    private sealed class Bound<TRecord, TValue>(ColumnKind kind, MethodInfo set) : Typed<TValue>(kind) where TRecord : class
    {
        private readonly Action<TRecord, TValue> _set = set.CreateDelegate<Action<TRecord, TValue>>();
        private TRecord? _record;

        public override void PointAt(object record) => _record = (TRecord)record;

        public override void Assign(TValue value) => _set(_record!, value);
    }
}
