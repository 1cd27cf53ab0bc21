using System.Runtime.InteropServices;
using System.Text.Json;

namespace Kiln;

/// <summary>
/// A value in a content file's JSON. It converts to whatever an authored member can be (docs/content.md), and every fault is a
/// <see cref="ContentException"/> with its file and line.
/// </summary>
public readonly partial struct AuthoredValue
{
    private static readonly JsonDocumentOptions s_format = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 128,
    };

    private readonly Origin _origin;
    private readonly JsonElement _element;

    // The object that paths to other objects start from.
    private readonly SceneObject? _node;

    private AuthoredValue(Origin origin, JsonElement element, SceneObject? node)
    {
        _origin = origin;
        _element = element;
        _node = node;
    }

    public JsonValueKind Kind => _element.ValueKind;

    /// <summary>The items of an array.</summary>
    public AuthoredValue[] Items
    {
        get
        {
            Expect(JsonValueKind.Array, "an array");
            var items = new AuthoredValue[_element.GetArrayLength()];
            int count = 0;
            foreach (JsonElement item in _element.EnumerateArray())
                items[count++] = Child(item);
            return items;
        }
    }

    /// <summary>The members of an object in written order. A name that is written twice is a fault.</summary>
    public IReadOnlyList<(string Name, AuthoredValue Value)> Members
    {
        get
        {
            Expect(JsonValueKind.Object, "an object");
            var names = new HashSet<string>();
            var members = new List<(string, AuthoredValue)>();
            foreach (JsonProperty member in _element.EnumerateObject())
            {
                AuthoredValue value = Child(member.Value);
                if (!names.Add(member.Name))
                    throw value.Error($"\"{member.Name}\" is given twice");
                members.Add((member.Name, value));
            }

            return members;
        }
    }

    /// <summary>The member of an object; null when it is absent.</summary>
    public AuthoredValue? this[string name]
    {
        get
        {
            Expect(JsonValueKind.Object, "an object");
            return _element.TryGetProperty(name, out JsonElement member) ? Child(member) : null;
        }
    }

    /// <summary>Reads a file that refers to no assets.</summary>
    public static AuthoredValue Parse(string file, ReadOnlyMemory<byte> text) => Parse(file, text, null);

    public AuthoredValue Require(string name) => this[name] ?? throw Error($"\"{name}\" is missing");

    /// <summary>The converted member, or <paramref name="fallback"/> when it is absent.</summary>
    public T Get<T>(string name, T fallback) => this[name] is { } member ? member.As<T>() : fallback;

    /// <summary>Refuses an object with any other member.</summary>
    public void AllowOnly(params ReadOnlySpan<string> names)
    {
        foreach ((string name, AuthoredValue value) in Members)
        {
            if (!names.Contains(name))
                throw value.Error($"unknown member \"{name}\"; known here: {string.Join(", ", names)}");
        }
    }

    /// <summary>The fault to throw for this value.</summary>
    public ContentException Error(string problem)
    {
        ReadOnlySpan<byte> text = _origin.Text.Span;
        bool found = text.Overlaps(JsonMarshal.GetRawUtf8Value(_element), out int offset);
        return new ContentException(_origin.File, found ? text[..offset].Count((byte)'\n') + 1 : null, problem);
    }

    /// <summary>
    /// Reports a flaw that fails a build, but that a running game only logs, so that the rest of the asset still shows.
    /// </summary>
    public void Flag(string problem)
    {
        if (_origin.Source?.IsLinting != false)
            throw Error(problem);
        Log.Warn(Error(problem).Message);
    }

    internal static AuthoredValue Parse(string file, ReadOnlyMemory<byte> text, AssetSource? source)
    {
        text = Utf8Text.WithoutMark(text);
        try
        {
            // The document is left to the collector: its values are handed out, and it points into the text for their lines.
            return new AuthoredValue(new Origin(file, text, source), JsonDocument.Parse(text, s_format).RootElement, null);
        }
        catch (JsonException error)
        {
            throw new ContentException(file, (int?)error.LineNumber + 1, error.Message.Split(" LineNumber:")[0]);
        }
    }

    internal AuthoredValue At(SceneObject node) => new(_origin, _element, node);

    private AuthoredValue Child(JsonElement element) => new(_origin, element, _node);

    private void Expect(JsonValueKind kind, string what)
    {
        if (Kind != kind)
            throw Expected(what);
    }

    private ContentException Expected(string what) => Error($"expected {what}, found " + Kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => _element.GetRawText(),
    });

    private sealed record Origin(string File, ReadOnlyMemory<byte> Text, AssetSource? Source);
}
