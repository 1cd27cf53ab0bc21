using System.Reflection;

namespace Marchlands;

/// <summary>Writes one property of whichever record it is pointed at, without boxing or reflection per cell.</summary>
public abstract class ColumnSetter(ColumnKind kind)
{
    /// <summary>Bounds the waste in a column whose cells all differ.</summary>
    private const int MostSharedCells = 4096;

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

    /// <summary>
    /// Reads a cell into the record. Records never change, so equal cells share one text or list: tables repeat themselves a
    /// great deal, and keeping fewer objects alive is what keeps the collector's part of a large load small.
    /// </summary>
    public abstract void Read(ReadOnlySpan<char> cell);

    /// <summary>Sets the property, whose type must be exactly <typeparamref name="T"/>.</summary>
    public void Set<T>(T value) => ((Typed<T>)this).Assign(value);

    private abstract class Typed<TValue>(ColumnKind kind) : ColumnSetter(kind)
    {
        public abstract void Assign(TValue value);
    }

    private sealed class Bound<TRecord, TValue>(ColumnKind kind, MethodInfo set) : Typed<TValue>(kind) where TRecord : class
    {
        private readonly Action<TRecord, TValue> _set = set.CreateDelegate<Action<TRecord, TValue>>();
        private readonly Dictionary<string, TValue>.AlternateLookup<ReadOnlySpan<char>> _known =
            new Dictionary<string, TValue>().GetAlternateLookup<ReadOnlySpan<char>>();

        private TRecord? _record;
        private TValue? _last;

        public override void PointAt(object record) => _record = (TRecord)record;

        public override void Assign(TValue value) => _set(_record!, _last = value);

        public override void Read(ReadOnlySpan<char> cell)
        {
            if (typeof(TValue).IsValueType)
                LuaConfigParser.parseProperty(cell, this, Kind);
            else if (_known.TryGetValue(cell, out var value))
                Assign(value);
            else if (LuaConfigParser.parseProperty(cell, this, Kind) && _known.Dictionary.Count < MostSharedCells)
                _known[cell] = _last!;
        }
    }
}
