using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marchlands;

/// <summary>
/// The build switches and the built-in keys of the whole client. A package overrides any of them in an optional
/// <see cref="FileName"/> at its root: one JSON object whose members are named as these properties.
/// </summary>
public sealed partial class ClientSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions FileFormat = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static ClientSettings Current { get; set; } = new();

    /// <summary>Development mode; the scripts get it as the option "development".</summary>
    public bool IsDevelopment { get; set; }

    /// <summary>Mutes the scripts' logging; they get it as the option "disableLog".</summary>
    public bool IsDisableKilnLog { get; set; } = true;

    /// <summary>The regional edition; the scripts get it as the option "vietnam".</summary>
    public bool IsVietnam { get; set; }

    /// <summary>What the account login hands to the scripts beside the account name. Never log it.</summary>
    public string AccountLoginPassword { get; set; } = "qzx";

    /// <summary>The text that the test-mark file must hold for test mode to apply. Never log it.</summary>
    public string TestMarkWord { get; set; } = "marlowen";

    /// <summary>The taps on the notice panel's hidden targets, '1' or '2' each, that take a tester on to the login.</summary>
    public string TesterTapSequence { get; set; } = "12212";

    /// <summary>Makes the file's settings current. A missing file changes nothing; a faulty one is logged and ignored.</summary>
    public static void Load(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            Current = JsonSerializer.Deserialize<ClientSettings>(File.ReadAllText(path), FileFormat)
                      ?? throw new JsonException("The file must hold one JSON object.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings in {path} were not applied: {error.Message}");
        }
    }
}
