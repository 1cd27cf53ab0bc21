/*
 * Connects the type of a record property to the reader for its cells. TryGetKind maps the type to
 * a kind, and parseProperty picks the TryParse method by that kind and hands the value to the
 * setter only if the cell parsed. The setter must already point at the record being filled, as
 * ParseLine arranges before each read. A new column type needs a reader, an entry in the type map
 * and an arm in the switch; with the map entry alone, its cells throw NotSupportedException.
 */
using System.Collections.Frozen;
using EliminateCore.Proto;

namespace Marchlands;

public static partial class LuaConfigParser
{
    /// <summary>
    /// Types must match exactly: a nullable int or an IList of int finds no entry. The map is built
    /// once and only read afterwards.
    /// </summary>
    private static readonly FrozenDictionary<Type, ColumnKind> Kinds = new Dictionary<Type, ColumnKind>
    {
        [typeof(uint)] = ColumnKind.Uint,
        [typeof(int)] = ColumnKind.Int,
        [typeof(long)] = ColumnKind.Long,
        [typeof(float)] = ColumnKind.Float,
        [typeof(bool)] = ColumnKind.Bool,
        [typeof(string)] = ColumnKind.String,
        [typeof(List<uint>)] = ColumnKind.ListUint,
        [typeof(List<int>)] = ColumnKind.ListInt,
        [typeof(List<float>)] = ColumnKind.ListFloat,
        [typeof(List<string>)] = ColumnKind.ListString,
        [typeof(Vector2_Int)] = ColumnKind.Vector2Int,
        [typeof(Vector3_Int)] = ColumnKind.Vector3Int,
        [typeof(Vector2_Float)] = ColumnKind.Vector2Float,
        [typeof(Vector3_Float)] = ColumnKind.Vector3Float,
        [typeof(List<Vector2_Int>)] = ColumnKind.ListVector2Int,
        [typeof(List<Vector3_Int>)] = ColumnKind.ListVector3Int,
        [typeof(List<Vector2_Float>)] = ColumnKind.ListVector2Float,
        [typeof(List<Vector3_Float>)] = ColumnKind.ListVector3Float,
        [typeof(Dictionary<string, int>)] = ColumnKind.DictionaryStringInt,
        [typeof(Dictionary<string, string>)] = ColumnKind.DictionaryStringString,
    }.ToFrozenDictionary();

    /// <summary>
    /// False means that the type has no reader here, and kind is then just the default value.
    /// </summary>
    public static bool TryGetKind(Type propertyType, out ColumnKind kind) => Kinds.TryGetValue(propertyType, out kind);

    /// <summary>
    /// Reads one cell into its property. A cell that fails its rule answers false and leaves the value of the row before;
    /// only a dictionary cell fails the load.
    /// </summary>
    public static bool parseProperty(ReadOnlySpan<char> cell, ColumnSetter setter, ColumnKind kind) => kind switch
    {
        ColumnKind.Uint => Store(setter, TryParseUint(cell, out var value), value),
        ColumnKind.Int => Store(setter, TryParseInt(cell, out var value), value),
        ColumnKind.Long => Store(setter, TryParseLong(cell, out var value), value),
        ColumnKind.Float => Store(setter, TryParseFloat(cell, out var value), value),
        ColumnKind.Bool => Store(setter, TryParseBool(cell, out var value), value),
        ColumnKind.String => Store(setter, TryParseString(cell, out var value), value),
        ColumnKind.ListUint => Store(setter, TryParseListUint(cell, out var value), value),
        ColumnKind.ListInt => Store(setter, TryParseListInt(cell, out var value), value),
        ColumnKind.ListFloat => Store(setter, TryParseListFloat(cell, out var value), value),
        ColumnKind.ListString => Store(setter, TryParseListString(cell, out var value), value),
        ColumnKind.Vector2Int => Store(setter, TryParseVector2Int(cell, out var value), value),
        ColumnKind.Vector3Int => Store(setter, TryParseVector3Int(cell, out var value), value),
        ColumnKind.Vector2Float => Store(setter, TryParseVector2Float(cell, out var value), value),
        ColumnKind.Vector3Float => Store(setter, TryParseVector3Float(cell, out var value), value),
        ColumnKind.ListVector2Int => Store(setter, TryParseListVector2Int(cell, out var value), value),
        ColumnKind.ListVector3Int => Store(setter, TryParseListVector3Int(cell, out var value), value),
        ColumnKind.ListVector2Float => Store(setter, TryParseListVector2Float(cell, out var value), value),
        ColumnKind.ListVector3Float => Store(setter, TryParseListVector3Float(cell, out var value), value),
        ColumnKind.DictionaryStringInt => Store(setter, Require(TryParseDictionaryStringInt(cell, out var value)), value),
        ColumnKind.DictionaryStringString => Store(setter, Require(TryParseDictionaryStringString(cell, out var value)), value),
        _ => throw new NotSupportedException("parseProperty"),
    };

    /// <summary>
    /// Arguments are evaluated from left to right, so the out variable is set before it is passed
    /// as the value. After a failed parse it holds a default or a partial result, which must not
    /// reach the record.
    /// </summary>
    private static bool Store<T>(ColumnSetter setter, bool parsed, T value)
    {
        if (parsed)
        {
            setter.Set(value);
        }

        // On false the record keeps what ParseLine copied from the row before. That copy is
        // shallow, so both records then refer to the same list.
        return parsed;
    }

    /// <summary>
    /// Runs while the arguments of Store are evaluated, so a bad dictionary cell throws before its
    /// value is stored. With int values {a=x} fails, since x is no number.
    /// </summary>
    private static bool Require(bool parsed) =>
        parsed ? true : throw new FormatException("TryParseDictionary: Dictonary value type");
}
