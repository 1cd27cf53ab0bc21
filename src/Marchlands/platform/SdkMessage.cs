using System.Text.Json;

namespace Marchlands;

/// <summary>
/// A JSON object from an SDK or for one. Whatever cannot be read throws a <see cref="FormatException"/>, which never quotes the
/// whole text, since that may hold a token.
/// </summary>
internal readonly struct SdkMessage
{
    private readonly JsonElement _members;

    private SdkMessage(JsonElement members) => _members = members;

    public JsonElement.ObjectEnumerator Members => _members.EnumerateObject();

    public static SdkMessage Parse(string? json) =>
        RemoteDocument.TryParse(json, out JsonElement document, out _) && document.ValueKind == JsonValueKind.Object
            ? new SdkMessage(document)
            : throw new FormatException("The SDK's message is not a JSON object.");

    public string Text(string name) => Member(name).AsText();

    /// <summary>The member's text, or "" when it is missing.</summary>
    public string TextOrEmpty(string name) => _members.Member(name)?.AsText() ?? "";

    /// <summary>A number, or a text holding one.</summary>
    public int Int(string name) => Member(name).AsInteger() is >= int.MinValue and <= int.MaxValue and var number
        ? (int)number
        : throw new FormatException($"\"{name}\" in the SDK's message is too large.");

    /// <summary>A boolean, a text holding one, or a number, of which only 0 is false.</summary>
    public bool Flag(string name) => bool.TryParse(Text(name), out bool flag) ? flag : Int(name) != 0;

    /// <summary>An object, or a text holding one.</summary>
    public SdkMessage Object(string name) => Parse(Text(name));

    private JsonElement Member(string name) => _members.Member(name) is { ValueKind: not JsonValueKind.Null } member
        ? member
        : throw new FormatException($"The SDK's message has no \"{name}\".");
}
