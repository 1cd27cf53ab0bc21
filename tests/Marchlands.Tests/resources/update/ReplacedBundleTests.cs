using System.Text;
using System.Text.Json.Nodes;
using QuickKiln;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>
/// A downloaded bundle replaced, after the update, by one of another build that opens as well as the real one: only its MD5
/// tells them apart. A package that names a key holds it to the MD5 of the signed list; one that names none uses it.
/// </summary>
public sealed class ReplacedBundleTests : IDisposable
{
    private const string Scripts = "lua/uimodule/s";
    private const string ForgedScript = "assets/resourcesassets/lua/uimodule/system/feature.lua.bytes";
    private const string ForgedGlobal = "ForgedScriptRan";

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScriptOfTheReplacedBundleRunsOnlyInAPackageThatNamesNoKey(bool namesKey)
    {
        if (!namesKey)
            _game.PackageFolder = PackageWithoutKey();
        _game.UpdateToTheLastVersion();
        string path = _game.StopAtDownloaded(Scripts).Path;
        File.WriteAllBytes(path, Forge(File.ReadAllBytes(path)));

        if (!namesKey)
        {
            _game.StartClient();
            _game.ReachLogin();
            Assert.True(LuaMgr.Instance.BoolCallFunc(ForgedGlobal));
            return;
        }

        using (_game.AllowError("damaged bundle:" + Scripts))
        using (_game.AllowError("module 'UIModule.System.Feature' not found"))
        {
            _game.StartClient();
            _game.WaitForBox(LangStr.ResDamagedTip);
            Assert.False(LuaMgr.Instance.BoolCallFunc(ForgedGlobal));
        }

        _game.StartClient();
        _game.AgreeToAnyDownload();
        _game.ReachLogin();
        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
        Assert.False(LuaMgr.Instance.BoolCallFunc(ForgedGlobal));
    }

    // The download never writes past the listed size, so a longer file is no download, and is not read at all.
    [Fact]
    public void ADownloadedBundleLongerThanListedIsDamagedInAPackageThatNamesNoKey()
    {
        _game.PackageFolder = PackageWithoutKey();
        _game.UpdateToTheLastVersion();
        string path = _game.StopAtDownloaded(Scripts).Path;
        File.WriteAllBytes(path, Forge(File.ReadAllBytes(path), keepLength: false));

        using (_game.AllowError("damaged bundle:" + Scripts))
        using (_game.AllowError("module 'UIModule.System.Feature' not found"))
        {
            _game.StartClient();
            _game.WaitForBox(LangStr.ResDamagedTip);
            Assert.False(LuaMgr.Instance.BoolCallFunc(ForgedGlobal));
        }

        _game.StartClient();
        _game.AgreeToAnyDownload();
        _game.ReachLogin();
        GameDriver.ExpectVerified(_game.Web.Info.ResVersion);
    }

    [Fact]
    public void AReplacedManifestIsNamedInTheDamagedFilesBoxAlone()
    {
        _game.UpdateToTheLastVersion();

        // The update leaves the package's manifest in use; a file of its name in the folder is taken for a downloaded one.
        string name = BundleUtility.GetPlatformName()!;
        var manifest = ResMgr.Instance.GetLocalVersionInfo()[name];
        var bundle = BundleFile.Read(DevicePaths.Resolve(manifest.ResFullPath))!;
        string path = Path.Combine(BundleUtility.LocalAssetBundlePath, manifest.ResHash);
        _game.StopClient();
        var extra = new BundleEntry("assets/resourcesassets/forged.txt", "forged", ".txt", "the forger's"u8.ToArray());
        File.WriteAllBytes(path, (bundle with { Entries = [.. bundle.Entries, extra] }).ToBytes());

        using (_game.AllowError("damaged bundle:" + name))
        {
            _game.StartClient();
            _game.WaitForBox(LangStr.ResDamagedTip);
            _game.Frames(2);
            Assert.Null(GameDriver.FindText(InitLang.Instance.Lang(LangStr.AnylaseConfigFail)));
            _game.WaitForBox(LangStr.ResDamagedTip);
        }

        Assert.True(PatchFolder.IsUnverified);
    }

    /// <summary>
    /// The bundle built again with a global of the forger's defined at the head of one of its scripts; unless asked otherwise
    /// no longer than it was, since a downloaded bundle longer than listed is damaged whatever the package.
    /// </summary>
    private static byte[] Forge(byte[] bytes, bool keepLength = true)
    {
        var bundle = BundleFile.Parse(bytes)!;
        Assert.Contains(bundle.Entries, entry => entry.Name == ForgedScript);
        var entries = bundle.Entries.Select(entry => entry.Name == ForgedScript ? Prefixed(entry, keepLength) : entry);
        byte[] forged = (bundle with { Entries = [.. entries] }).ToBytes();
        Assert.Equal(keepLength, forged.Length <= bytes.Length);
        return forged;

        static BundleEntry Prefixed(BundleEntry entry, bool keepLength)
        {
            string key = BundleUtility.AssetBundleSecret;
            string source = Encoding.UTF8.GetString(EncryptDES.Decrypt(entry.Data.ToArray(), key));
            string prefix = $"function {ForgedGlobal}() return true end\n";

            // The script's indentation makes room for the forger's line; a cipher block more covers the padding.
            var lines = source.Split('\n');
            for (int i = 0, spare = -prefix.Length - 8; keepLength && spare < 0 && i < lines.Length; i++)
            {
                string trimmed = lines[i].TrimStart(' ', '\t');
                spare += lines[i].Length - trimmed.Length;
                lines[i] = trimmed;
            }

            source = prefix + string.Join('\n', lines);
            return entry with { Data = EncryptDES.Encrypt(Encoding.UTF8.GetBytes(source), key) };
        }
    }

    /// <summary>The sample's package with no key in its appConfig: it takes updates unsigned.</summary>
    private string PackageWithoutKey()
    {
        SampleContent.Build();
        string folder = Directory.CreateDirectory(Path.Combine(_game.ScratchFolder, "package")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(folder, "assets"), Path.Combine(SampleContent.PackageFolder, "assets"));
        var resources = BundleFile.Read(Path.Combine(SampleContent.PackageFolder, ResourceFolder.FileName))!;
        var entries =
            resources.Entries.Select(entry => entry.ShortName == "appConfig" ? entry with { Data = WithoutKey(entry) } : entry);
        File.WriteAllBytes(Path.Combine(folder, ResourceFolder.FileName), (resources with { Entries = [.. entries] }).ToBytes());
        return folder;

        static byte[] WithoutKey(BundleEntry appConfig)
        {
            var config = JsonNode.Parse(appConfig.Data.Span)!.AsObject();
            Assert.True(config.Remove(VersionSignature.AppConfigMember));
            return Encoding.UTF8.GetBytes(config.ToJsonString());
        }
    }
}
