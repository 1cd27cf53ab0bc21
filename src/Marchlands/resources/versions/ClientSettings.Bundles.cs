namespace Marchlands;

public sealed partial class ClientSettings
{
    /// <summary>The key of an enciphered version file, 8 ASCII characters. Never log it.</summary>
    public string SecretKey { get; set; } = "90817263";

    /// <summary>The key of script and table text, 8 ASCII characters; the content builder uses the same. Never log it.</summary>
    public string AssetBundleSecret { get; set; } = "m4rchLnd";

    /// <summary>The address of the test-information document on the content server.</summary>
    public string TestFileUrl { get; set; } = "";
}
