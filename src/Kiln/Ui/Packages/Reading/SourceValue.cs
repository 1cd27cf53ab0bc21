/*
 * Pairs a JSON element with its package and path, so that a reader gets either a typed value or a
 * UiPackageException that names the spot. Reading starts at a root with an empty path; Member,
 * Members and Elements step down from it, and getters such as Text or Number end the walk. An
 * absent member is null, which leaves the default to the caller, while a present value of the
 * wrong kind throws.
 */
using System.Text.Json;

namespace Kiln.Ui;

/// <summary>A piece of a package's JSON that knows where it stands, so that every complaint names the place.</summary>
internal readonly record struct SourceValue(JsonElement Json, PackageSource Source, string Place)
{
    public bool IsText => Json.ValueKind == JsonValueKind.String;

    public bool IsNumber => Json.ValueKind == JsonValueKind.Number;

    public bool IsArray => Json.ValueKind == JsonValueKind.Array;

    public bool IsObject => Json.ValueKind == JsonValueKind.Object;

    public UiPackageException Error(string problem) => new(Source.Name, Place, problem);

    public string Text() => IsText ? Json.GetString()! : throw Expected("a text");

    public bool Flag() =>
        Json.ValueKind is JsonValueKind.True or JsonValueKind.False ? Json.GetBoolean() : throw Expected("true or false");

    /// <summary>
    /// TryGetSingle throws on other kinds, so the kind is tested first. It can also turn 1e39 into
    /// infinity, which IsFinite refuses.
    /// </summary>
    public float Number() =>
        IsNumber && Json.TryGetSingle(out float number) && float.IsFinite(number) ? number : throw Expected("a number");

    public int Integer() => IsNumber && Json.TryGetInt32(out int number) ? number : throw Expected("a whole number");

    /// <summary>[x, y], or one number for both.</summary>
    public Vector2 Pair() => Numbers() switch
    {
        [float both] => new Vector2(both),
        [float x, float y] => new Vector2(x, y),
        _ => throw Expected("a number or [x, y]"),
    };

    /// <summary>[left, top, right, bottom], [sides, ends], or one number for all.</summary>
    public Vector4 Edges() => Numbers() switch
    {
        [float all] => new Vector4(all),
        [float x, float y] => new Vector4(x, y, x, y),
        [float left, float top, float right, float bottom] => new Vector4(left, top, right, bottom),
        _ => throw Expected("a number, [x, y] or [left, top, right, bottom]"),
    };

    public Color Color()
    {
        if (Kiln.Color.TryParse(Text(), out Color color))
        {
            return color;
        }

        // Reached when the text is no colour itself. The entry found must hold a literal colour: a
        // name there is not looked up in turn.
        return Source.Find("colors", Text()) is { } named && Kiln.Color.TryParse(named.Text(), out color)
            ? color
            : throw Expected("\"#rrggbb\", \"#rrggbbaa\" or the name of a colour");
    }

    /// <summary>A value of an enum, in any case and with or without hyphens.</summary>
    public T Choice<T>()
        where T : struct, Enum
    {
        string wanted = Text().Replace("-", "", StringComparison.Ordinal);
        string[] names = Enum.GetNames<T>();
        // Matching against the names, unlike Enum.Parse alone, refuses digits such as "1".
        // "out-quad" becomes "outquad" and finds OutQuad.
        return Array.Find(names, name => name.Equals(wanted, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<T>(found)
            : throw Expected($"one of {string.Join(", ", names.Select(JsonNamingPolicy.CamelCase.ConvertName))}");
    }

    /// <summary>
    /// Null for a missing key and also when this is no object; a JSON null that is written out
    /// still comes back as a value.
    /// </summary>
    public SourceValue? Member(string key) => IsObject && Json.TryGetProperty(key, out JsonElement value) ? At(key, value) : null;

    public IEnumerable<(string Key, SourceValue Value)> Members()
    {
        // Tested outside the lazy Select, so a wrong kind throws at the call. The copy is there
        // because a lambda in a struct cannot capture this.
        SourceValue self = IsObject ? this : throw Expected("an object");
        return Json.EnumerateObject().Select(member => (member.Name, self.At(member.Name, member.Value)));
    }

    /// <summary>The elements of an array; anything else counts as an array of one.</summary>
    public IEnumerable<SourceValue> Elements()
    {
        SourceValue self = this;
        return IsArray ? Json.EnumerateArray().Select(self.ElementAt) : [this];
    }

    public void AllowOnly(params string[] keys)
    {
        foreach ((string key, SourceValue value) in Members())
        {
            if (!keys.Contains(key))
            {
                throw value.Error($"unknown key; expected one of {string.Join(", ", keys)}");
            }
        }
    }

    private SourceValue At(string key, JsonElement value) => new(value, Source, Place.Length == 0 ? key : $"{Place}.{key}");

    private SourceValue ElementAt(JsonElement element, int index)
    {
        bool named = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("name", out _);
        // An element with a name is easier to find than a counted one: "components[Button]" rather
        // than "components[2]", which counts from 0.
        return new SourceValue(element, Source, $"{Place}[{(named ? element.GetProperty("name") : index)}]");
    }

    /// <summary>
    /// A bare 3 and [3] both give one number; a bad element throws with its own index in the path.
    /// </summary>
    private float[] Numbers() => [.. Elements().Select(element => element.Number())];

    private UiPackageException Expected(string what) =>
        Error($"expected {what}, not {(IsObject ? "an object" : Json.GetRawText().ReplaceLineEndings(" "))}");
}
