using System.Text;
using Kiln;
using Marchlands.App;

namespace Marchlands.Tests;

/// <summary>
/// A package's own data folder is named for the key that the client trusts, however the package's start-up configuration
/// writes it, so that what the key signed is kept where that key is checked.
/// </summary>
public sealed class PackageDataFolderTests : IDisposable
{
    private const string Key = "bnIqVFTHMklrH+T8D0+ucN7lJw3s2pe1lOYaYKtQ5lU=";
    private const string Named = """{ "updateKey": "KEY" }""";

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("package-data-folder");

    public void Dispose() => _scratch.Delete(recursive: true);

    [Theory]
    [InlineData("the key alone", Named, true)]
    [InlineData("two keys, of which the start takes the last", """{ "updateKey": "AAAA", "v": "1", "updateKey": "KEY" }""", true)]
    [InlineData("a byte-order mark and spaces", "\uFEFF{ \"updateKey\": \" KEY \" }", true)]
    [InlineData("no key", """{ "v": "1.0.0" }""", false)]
    [InlineData("an empty key", """{ "updateKey": "" }""", false)]
    [InlineData("no object", "updateKey: KEY", false)]
    public void The_folder_is_named_for_the_key_that_the_start_takes(string row, string appConfig, bool isNamed)
    {
        string named = PackageDataFolder.Of(Package("named", Named)), none = PackageDataFolder.Of(Package("none", "{}"));
        Assert.NotEqual(named, none);

        Assert.True((isNamed ? named : none) == PackageDataFolder.Of(Package("given", appConfig)), row);
    }

    /// <summary>A package folder whose resource file holds only the start-up configuration.</summary>
    private string Package(string name, string appConfig)
    {
        var entry = new BundleEntry("assets/resources/appconfig.json", "appConfig", ".json",
            Encoding.UTF8.GetBytes(appConfig.Replace("KEY", Key, StringComparison.Ordinal)));
        string folder = _scratch.CreateSubdirectory(name).FullName;
        File.WriteAllBytes(Path.Combine(folder, ResourceFolder.FileName), new BundleFile("resources", [], [entry]).ToBytes());
        return folder;
    }
}
