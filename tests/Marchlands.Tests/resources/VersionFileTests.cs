/*
 * Checks how version files are read, how bundles are located from them, how version numbers
 * compare, and how files are saved and hashed. A version file holds an id line, then tab-separated
 * lines of name, 32-character hash and size. The table test reads such a file from the patch
 * folder and matches its hashes against that folder and the package's own list. The save tests
 * write below the data folder, then look at the disk directly.
 */
using System.Text;
using QuickKiln;
using static QuickKiln.ResItem;

namespace Marchlands.Tests;

public sealed class VersionFileTests : ClientTest
{
    private const string A = "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa";
    private const string B = "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb";
    private const string C = "cccccccccccccccccccccccccccccccc";

    /// <summary>
    /// A repeated name keeps its first entry, so x stays 1024. An extra column or a path in the
    /// hash column drops only that line; the path is 32 characters long, so length alone would not
    /// rule it out. A bad size fails the whole read and resets the id, but entries read before it
    /// stay, as x:1 does. 2147483648 is one more than an int holds.
    /// </summary>
    [Theory]
    [InlineData("", true, "", "")]
    [InlineData($"1.0\nx\t{A}\t1024\nx\t{B}\t2048\n", true, "1.0", "x:1024")]
    [InlineData($"1.0\r\nx\t{A}\t +5\r\n", true, "1.0", "x:5")]
    [InlineData($"1.0\nx\t{A}\t1\textra\nz\t../../../../../../../../etc/host\t1", true, "1.0", "")]
    [InlineData($"1.0\nx\t{A}\t1\ny\t{B}\t12a", false, "0.0.0.0", "x:1")]
    [InlineData($"1.0\nx\t{A}\t-1", false, "0.0.0.0", "")]
    [InlineData($"1.0\nx\t{A}\t2147483648", false, "0.0.0.0", "")]
    public void TheFullReaderFollowsTheFormat(string text, bool readable, string id, string entries)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        foreach (var enciphered in new[] { false, true })
        {
            // The stale entry must be gone after every read, including empty and failed ones.
            Dictionary<string, AssetInfo>? table = new() { ["stale"] = default };
            var bytes = enciphered ? BundleUtility.Encrypt(plain, "90817263") : plain;

            Assert.Equal(readable, BundleUtility.ResolveVersionData(enciphered, bytes, ref table, out var readId, out var error));
            Assert.Equal((id, entries), (readId, string.Join(' ', table.Select(pair => $"{pair.Key}:{pair.Value.Size}"))));
            Assert.Equal(readable ? null : "Failed resolving version data: ", error?[..31]);
        }
    }

    [Fact]
    public void TheTableFindsEachBundleInThePatchFolderOrThePackage()
    {
        var table = new ResVersionABMode();
        Assert.False(table.ReadSync());
        ExpectError("ExistStreamingVersion is not exist");

        BundleUpdate.StreamingAssetMD5Infos[A] = new AssetInfo("both", A, 1);
        BundleUpdate.StreamingAssetMD5Infos[B] = new AssetInfo("old name", B, 2);
        // Lookup goes by hash, not name: renamed and twin both resolve to B, which the package
        // lists as "old name". A is in both places and the patch folder wins. C is in neither, and
        // "short" exists as a file but is no hash, so both lines are dropped.
        new SourceFolder(BundleUtility.LocalAssetBundlePath)
            .Write(A, "").Write(A + ".old", "").Write("short", "")
            .Write("version", $"2.0\nboth\t{A}\t1\nrenamed\t{B}\t2\ntwin\t{B}\t2\nnowhere\t{C}\t3\nforged\tshort\t1");

        Assert.True(table.ReadSync());
        Assert.Equal(["both", "renamed", "twin"], table.DataMap.Keys);
        // The single & runs both lookups, so both out variables are assigned for the lines below.
        Assert.True(table.TryGetValue("both", out var local) & table.TryGetValue("twin", out var packaged));
        Assert.Equal((AssetBundleLocation.Local, $"{DevicePaths.Persistent}/Patches/{A}"), (local!.Location, local.ResFullPath));
        Assert.Equal(
            (AssetBundleLocation.Streaming, $"{PackageFolder}!assets/Patches/{B}"), (packaged!.Location, packaged.ResFullPath));
    }

    [Fact]
    public void VersionsCompareByNumberAndAMissingNumberIsLowest()
    {
        // The upper bound is inclusive. A missing number ranks below 0, which puts 1.2.0 above 1.2
        // and outside the range.
        Assert.True(VersionUtils.IsValidateVersion("1.2", "1.0-1.2"));
        Assert.False(VersionUtils.IsValidateVersion("1.2.0", "1.0-1.2"));
        Assert.True(VersionUtils.IsNewVersion("1.10", "1.9.9"));
        Assert.False(VersionUtils.IsNewVersion("1.2", "1.2"));
        Assert.Throws<FormatException>(() => VersionUtils.IsValidateVersion("1.2", "1.0"));
    }

    [Fact]
    public void FilesAreSavedUnderTheDataFolderAndHashed()
    {
        Assert.True(BundleUtility.SaveData("new/file", "abc"u8.ToArray()));
        Assert.True(BundleUtility.FileExists("new/file"));
        var path = BundleUtility.GetPersistentFile("new/file")!;

        Assert.All(BundleUtility.persistentDataPaths, folder => Assert.StartsWith(DataFolder, folder));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", BundleUtility.GetMD5HashFromFile(path));
        // A missing file gives an empty hash and a logged error, not an exception.
        Assert.Equal("", BundleUtility.GetMD5HashFromFile(path + "x"));
        ExpectError("GetMD5HashFromFile() fail,error:");
    }

    [Fact]
    public void ASaveWhereALinkStandsWritesAFileOfItsOwnAndLeavesWhatTheLinkLeadsTo()
    {
        string outside = Path.Join(ScratchFolder, "someone-elses");
        File.WriteAllText(outside, "theirs");
        // This first save only serves to learn the real path, where a link is then put. Writing
        // through that link would overwrite "theirs", so the next save has to replace the link
        // itself.
        Assert.True(BundleUtility.SaveData("linked", "abc"u8.ToArray()));
        string path = BundleUtility.GetPersistentFile("linked")!;
        File.Delete(path);
        File.CreateSymbolicLink(path, outside);

        Assert.True(BundleUtility.SaveData("linked", "new"u8.ToArray()));

        Assert.Equal("theirs", File.ReadAllText(outside));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("new", File.ReadAllText(path));
    }
}
