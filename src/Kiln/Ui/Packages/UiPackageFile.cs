using System.Text.Json;

namespace Kiln.Ui;

/// <summary>A package as the content builder stores it.</summary>
/// <param name="Name">The package's name.</param>
/// <param name="Sources">The JSON of the package and of those it uses, by package name.</param>
/// <param name="Pages">The atlas, as PNG files.</param>
/// <param name="Pictures">Where in the atlas each picture is.</param>
public sealed record UiPackageFile(string Name, Dictionary<string, string> Sources, byte[][] Pages, UiPackedPicture[] Pictures)
{
    /// <summary>Of a package's source file, and of its entry in a bundle.</summary>
    public const string Ending = ".ui.json";

    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <exception cref="JsonException">The bytes are no package.</exception>
    public static UiPackageFile FromBytes(ReadOnlySpan<byte> bytes) =>
        JsonSerializer.Deserialize<UiPackageFile>(bytes, Strict) ?? throw new JsonException("The UI package is empty.");

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Strict);
}
