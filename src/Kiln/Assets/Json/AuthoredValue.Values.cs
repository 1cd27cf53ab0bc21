/*
 * Converts a JSON value to the .NET type that the caller asks for. As is the entry point: it
 * settles null first, then tries enums, primitives, texts and references, and hands the rest to
 * AsCollection, AsSpecial and finally AsTuple or AsObject. Containers call As again for their
 * items, so collections nest, and a fault in an item is reported at that item's line.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Kiln;

// Numbers, texts, colours, curves and collections.
public readonly partial struct AuthoredValue
{
    public T As<T>() => (T)As(typeof(T))!;

    public object? As(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Kind == JsonValueKind.Null ? null : As(underlying);
        // Null is refused for structs and texts but is a valid empty reference; Nullable types
        // were let through above.
        if (Kind == JsonValueKind.Null)
            return type.IsValueType || type == typeof(string) ? throw Expected($"a value of {type.Name}") : null;

        if (type.IsEnum)
            return AsEnum(type);
        if (type.IsPrimitive)
            return type == typeof(bool) ? AsBool() : AsNumber(type);
        if (type == typeof(string))
            return AsText();
        if (type.IsAssignableTo(typeof(EngineObject)))
            return AsReference(type);
        // Null from AsCollection or AsSpecial means that the value is not theirs to convert. For a
        // Vector3, the number 2 ends in AsSpecial as (2, 2, 2), while [1, 2, 3] goes on to
        // AsTuple.
        return AsCollection(type) ?? AsSpecial(type) ?? (Kind == JsonValueKind.Array ? AsTuple(type) : AsObject(type));
    }

    private static object? ParseEnum(Type type, string name) =>
        Enum.TryParse(type, name, ignoreCase: true, out object? value) ? value : null;

    private string AsText() => Kind == JsonValueKind.String ? _element.GetString()! : throw Expected("a text");

    private bool AsBool() =>
        Kind is JsonValueKind.True or JsonValueKind.False ? _element.GetBoolean() : throw Expected("true or false");

    private object AsNumber(Type type)
    {
        Expect(JsonValueKind.Number, "a number");
        if (type == typeof(float))
            return _element.GetSingle();
        if (type == typeof(double))
            return _element.GetDouble();
        if (type == typeof(int) && _element.TryGetInt32(out int common))
            return common;

        // The raw text is parsed as the target type, so 300 for a byte overflows and 1.5 for an
        // int is malformed; both become the same fault.
        try
        {
            return Convert.ChangeType(_element.GetRawText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw Expected($"a whole number that fits {type.Name}");
        }
    }

    /// <summary>
    /// A number must fit the underlying type, but need not belong to a named value.
    /// </summary>
    private object AsEnum(Type type) => Kind == JsonValueKind.Number
        ? Enum.ToObject(type, AsNumber(Enum.GetUnderlyingType(type)))
        : ParseEnum(type, AsText()) ?? throw Expected("one of " + string.Join(", ", Enum.GetNames(type)));

    private object? AsSpecial(Type type)
    {
        if (type == typeof(Color))
            return AsColor();
        if (type == typeof(Color32))
            return (Color32)AsColor();
        if (type == typeof(Quaternion))
            return Rotations.FromEuler(As<Vector3>());
        if (type == typeof(Curve))
            return AsCurve();
        if (Kind != JsonValueKind.Number)
            return null;
        return type == typeof(Vector2) ? new Vector2(As<float>()) : type == typeof(Vector3) ? new Vector3(As<float>()) : null;
    }

    private Color AsColor()
    {
        if (Kind == JsonValueKind.String && Color.TryParse(AsText(), out Color named))
            return named;

        // A text that is no colour, like an object or a number, becomes an empty list here and so
        // ends in the error.
        return (Kind == JsonValueKind.Array ? As<float[]>() : []) switch
        {
            [var r, var g, var b] => new Color(r, g, b),
            [var r, var g, var b, var a] => new Color(r, g, b, a),
            _ => throw Expected("a colour, \"#rrggbb\" or [r, g, b, a]"),
        };
    }

    // Keys without slopes are joined by straight lines.
    private Curve AsCurve() =>
        Items.All(key => key.Items.Length == 2) ? Curve.Linear(As<Vector2[]>()) : new Curve(As<CurveKey[]>());

    private object? AsCollection(Type type)
    {
        if (type == typeof(byte[]) && Kind == JsonValueKind.String)
            return _element.TryGetBytesFromBase64(out byte[]? bytes) ? bytes : throw Expected("an array or Base64 text");
        if (type.IsArray)
            return AsArray(type.GetElementType()!);
        if (!type.IsAssignableTo(typeof(IEnumerable)))
            return null;

        // AsArray returns Array, not object[], so the params parameter of CreateInstance takes it
        // as one constructor argument instead of spreading its items. An interface such as
        // IReadOnlyList<T> is given a List<T>; a collection without one or two type arguments is
        // left to the later steps of As.
        return type.GenericTypeArguments switch
        {
            [var item] => Activator.CreateInstance(type.IsInterface ? typeof(List<>).MakeGenericType(item) : type, AsArray(item)),
            [var key, var value] =>
                AsMap(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : type, key, value),
            _ => null,
        };
    }

    private Array AsArray(Type itemType)
    {
        AuthoredValue[] items = Items;
        var array = Array.CreateInstance(itemType, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(items[i].As(itemType), i);
        return array;
    }

    private IDictionary AsMap(Type type, Type keyType, Type valueType)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // KeyOf is called on the value because a name has no element of its own to locate a fault
        // by. Members refuses a repeated name, but "1" and "01" are both the int key 1, and the
        // later one stays.
        foreach ((string name, AuthoredValue value) in Members)
            map[value.KeyOf(name, keyType)] = value.As(valueType);
        return map;
    }

    private object KeyOf(string name, Type type)
    {
        try
        {
            return type.IsEnum
                ? Enum.Parse(type, name, ignoreCase: true)
                : Convert.ChangeType(name, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            throw Error($"the key \"{name}\" is no {type.Name}");
        }
    }
}
