using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuickKiln;

namespace Marchlands.Content;

/// <summary>Names the publisher's key in the start-up configuration, so that the package takes only the updates it signs.</summary>
internal static class AppConfigKey
{
    private const string AssetPath = "appConfig";

    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The asset as it is, or, for the start-up configuration, with the key written into it.</summary>
    public static PlacedAsset Apply(PlacedAsset asset, SigningKey key, FaultList faults)
    {
        if (asset.Bundle != PlacedAsset.ResourceBundle || asset.Entry.Path != AssetPath)
            return asset;

        JsonObject? config = null;
        try
        {
            using var document = JsonDocument.Parse(asset.Entry.Data, Lenient);
            config = LastOfEachName(document.RootElement);
        }
        catch (JsonException)
        {
            // Reported below, as for any other value.
        }

        if (config is null)
        {
            faults.Add(asset.Origin.Error("the start-up configuration must be one JSON object"));
            return asset;
        }

        config[VersionSignature.AppConfigMember] = key.PublicKeyText;
        var bytes = Encoding.UTF8.GetBytes(config.ToJsonString(Indented) + "\n");
        return asset with { Entry = asset.Entry with { Data = bytes } };
    }

    // Of two members with one name the last counts, at any depth, as the client reads the configuration; a parsed node
    // would throw on them.
    private static JsonObject? LastOfEachName(JsonElement root) => root.ValueKind == JsonValueKind.Object
        ? (JsonObject?)NodeOf(root)
        : null;

    private static JsonNode? NodeOf(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new JsonObject();
                foreach (var member in element.EnumerateObject())
                    members[member.Name] = NodeOf(member.Value);
                return members;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(NodeOf)]);
            default:
                return JsonNode.Parse(element.GetRawText());
        }
    }
}
