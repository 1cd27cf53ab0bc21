using System.Text.Json;
using System.Text.Json.Nodes;

namespace Marchlands;

/// <summary>
/// Reads the start-up documents, whose numbers and texts count alike by their text: a port may be 7001 or "7001".
/// </summary>
internal static class JsonText
{
    /// <summary>Null unless the text is a JSON object. Of two members with one name the last counts.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        try
        {
            return RemoteDocument.TryParse(text, out var document, out _) ? NodeOf(document) as JsonObject : null;
        }
        catch (InvalidOperationException)
        {
            // A member's name holds half a surrogate pair.
            return null;
        }
    }

    private static JsonNode? NodeOf(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Undefined or JsonValueKind.Null:
                return null;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(NodeOf)]);
            case JsonValueKind.Object:
                var members = new JsonObject();
                foreach (var member in element.EnumerateObject())
                    members[member.Name] = NodeOf(member.Value);
                return members;
            case JsonValueKind.True or JsonValueKind.False:
                // Kept apart from texts: a member such as "sdk" takes a number or a text, and false is neither.
                return element.GetBoolean();
            default:
                return element.AsText();
        }
    }
}
