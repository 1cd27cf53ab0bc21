/*
 * Builds a small but complete source folder and reads the results back with the client's own
 * classes, or checks that a bad input is refused without touching them. Build calls the builder
 * directly and lets its BuildException through; Run goes through the command line and gives an
 * exit code and the error text. They fill different packages: Build writes to PackageFolder, Run
 * to the package folder inside its output. Listed and Open read what Build last wrote, so a build
 * must come first, and NamedKey restarts the engine to see a new start-up configuration. A
 * published version is fixed, so tests that change content raise the version in content.json
 * before they build again.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Org.BouncyCastle.Crypto.Parameters;
using Org.BouncyCastle.Crypto.Signers;
using QuickKiln;

namespace Marchlands.Content.Tests;

public sealed partial class ContentBuilderTests : EngineTest
{
    /// <summary>
    /// The test's own sources, in the content folder of the scratch folder. Writing a path again
    /// replaces the file, which is how tests edit content or raise the version.
    /// </summary>
    private readonly SourceFolder _source;

    /// <summary>
    /// Runs anew for each test case, since xUnit makes an instance per case. Scene, prefab,
    /// material and image form a chain of references for the dependency test; Wall and Wall!a share
    /// a bundle; Notes.bundle has a main file that does not come first by name; and _drafts and
    /// README.md must give no bundle.
    /// </summary>
    public ContentBuilderTests() => _source = new SourceFolder(Path.Combine(ScratchFolder, "content"))
        .Write("content.json", """{ "version": "1.2.3" }""")
        .Write("Lua/GameStart.lua", "return 1")
        .Write("Lua/Logic/Deep/Main.lua", "return 2")
        .Write("Lua/UIModule/Bag/Panel.lua", "return 3")
        .WritePng("Image/Wall.png").WritePng("Image/Wall!a.png")
        .Write("Material/Wall.material.json", """{ "texture": "Image/Wall" }""")
        .Write("Prefab/Hut.template.json", """{ "SpriteRenderer": { "material": "Material/Wall" } }""").WritePng("Prefab/Hut.png")
        .Write("Scenes/OpenField.scene.json", """{ "children": [{ "from": "Prefab/Hut" }] }""")
        .Write("Text/Notes.bundle/a.txt", "a").Write("Text/Notes.bundle/Notes.txt", "main")
        .Write("Resources/appConfig.json", "{}").Write("Resources/start.scene.json", StartScene)
        .Write("Video/logo.mp4", "film")
        .Write("_drafts/idea.psd", "").Write("README.md", "");

    /// <summary>
    /// A scene without children is enough for a package to start from; tests that make their own
    /// source folder use it too.
    /// </summary>
    private const string StartScene = """{ "children": [] }""";

    /// <summary>
    /// Filled by Build alone. After Run the patches lie in built/package/assets/Patches instead,
    /// and Listed does not see them.
    /// </summary>
    private string Patches => Path.Combine(PackageFolder, "assets", "Patches");

    /// <summary>A path below the test's scratch folder, where the builds of a test and the user's files beside them lie.</summary>
    private string InScratch(string path) => Path.Combine(ScratchFolder, path);

    [Fact]
    public void BundlesAreNamedListedAndLinkedAsTheClientExpects()
    {
        var result = Build();

        // Names are in lower case and do not simply follow the folders: Lua/GameStart.lua goes to
        // lua/external, the script below UIModule/Bag to lua/uimodule/b, and Scenes/OpenField to
        // openfield. Android holds the manifest. The files of Resources and Video are not listed,
        // as they ship outside the bundles.
        var listed = Listed();
        Assert.Equal(
            ["Android", "image/wall", "lua/external", "lua/logic", "lua/uimodule/b", "material/wall", "openfield", "prefab/hut",
                "text/notes"],
            listed.Keys);
        foreach (var info in listed.Values)
        {
            // A served bundle has its own MD5 as its file name, so the digest of its bytes must
            // give back the name it was found under.
            var served = File.ReadAllBytes(Path.Combine(result.PublishFolder, "1.2.3", "Android", "Resources", info.MD5));
            Assert.Equal((info.MD5, info.Size), (Convert.ToHexStringLower(MD5.HashData(served)), served.Length));
        }

        var manifest = Open("Android").Load<BundleManifest>("AssetBundleManifest")!;
        // The scene names the prefab alone; the material and the image come in through it, nearest
        // first.
        Assert.Equal(["prefab/hut", "material/wall", "image/wall"], manifest.AllDependenciesOf("openfield"));
        Assert.Equal(
            ["assets/resourcesassets/image/wall.png", "assets/resourcesassets/image/wall!a.png"], Open("image/wall").AssetNames);
        // The main asset must be first in its bundle: the template before the Hut.png beside it,
        // and Notes.txt, named like its bundle, before a.txt.
        Assert.EndsWith("hut.template.json", Open("prefab/hut").AssetNames[0]);
        Assert.EndsWith("text/notes/notes.txt", Open("text/notes").AssetNames[0]);
        // The source configuration is an empty object, so the one member found here is what the
        // build adds.
        var config = JsonNode.Parse(ResourceFolder.Load<TextAsset>("appConfig")!.Text)!.AsObject();
        Assert.Equal([VersionSignature.AppConfigMember], config.Select(member => member.Key));
        Assert.Equal("film", File.ReadAllText(Path.Combine(DevicePaths.Streaming, "Video", "logo.mp4")));
    }

    [Fact]
    public void AStartUpConfigurationThatNamesAMemberTwiceBuildsAsTheClientReadsIt()
    {
        // The client's reader lets the last of two members count, and so does the package that the build writes.
        _source.Write("Resources/appConfig.json", """
            { "json": "http://a/", "v": "1", "json": "http://b/", "updateKey": "x",
              "extra": { "a": 1, "a": [{ "b": 1, "b": 2 }] }, "updateKey": "y" }
            """);

        Build();

        // The engine is started again so that the configuration is loaded from the package just
        // built.
        RestartEngine();
        var config = JsonNode.Parse(ResourceFolder.Load<TextAsset>("appConfig")!.Text)!.AsObject();
        Assert.Equal(["json", "v", VersionSignature.AppConfigMember, "extra"], config.Select(member => member.Key));
        Assert.Equal("""{"a":[{"b":2}]}""", config["extra"]!.ToJsonString());
        Assert.Equal("http://b/", config["json"]!.GetValue<string>());
        // The source's own value for the key member must not survive, as the build puts its public
        // key there.
        Assert.NotEqual("y", NamedKey());
    }

    /// <summary>
    /// The secret comes from settings.json in the sources. Decrypting with that same text must give
    /// back the script, and the file must also reach the package, beside the bundles.
    /// </summary>
    [Fact]
    public void ScriptsAreEncipheredWithThePackagesKey()
    {
        _source.Write("settings.json", """{ "assetBundleSecret": "ownKey12" }""");
        Build();

        var script = Open("lua/logic").Load<TextAsset>("assets/resourcesassets/lua/logic/deep/main.lua.bytes")!;
        Assert.Equal("return 2", Encoding.UTF8.GetString(BundleUtility.Decrypt(script.Bytes, "ownKey12")));
        Assert.True(File.Exists(Path.Combine(PackageFolder, "settings.json")));
    }

    /// <summary>
    /// The expected bytes can be traced from the sources. Entries are in order of their number
    /// across both files, so 1 from b.json precedes 258 from a.json. 258 is 00000102 with its high
    /// byte first, and é is its length 0002 followed by the UTF-8 bytes C3A9. In the elements file
    /// a byte before each value tells a number (01) from a text (00).
    /// </summary>
    [Fact]
    public void LanguageFilesAreBigEndian()
    {
        _source.Write("Text/en.lang/a.json", """{ "258": "é" }""").Write("Text/en.lang/b.json", """{ "1": "" }""")
            .Write("Text/Keys.elements.json", """{ "a-b": 258, "c-": "x" }""");
        Build();

        Assert.Equal("0002" + "00000001" + "0000" + "00000102" + "0002C3A9", Hex("text/en", "en"));
        Assert.Equal("0002" + "0003612D62" + "01" + "00000102" + "0002632D" + "00" + "000178", Hex("text/keys", "keys"));

        string Hex(string bundle, string asset) => Convert.ToHexString(Open(bundle).Load<TextAsset>(asset)!.Bytes);
    }

    /// <summary>
    /// In Latin-1 the é is one byte above 127 with no continuation byte after it, which is not
    /// valid UTF-8. It stands on the second line in both rows, hence the :2 in the fault.
    /// </summary>
    [Theory]
    [InlineData("Lua/Menu.lua", "-- Drinks\nreturn 'café'")]
    [InlineData("Tables/Scripts/menu.csv", "id,name\n1,café")]
    public void TextInAnotherEncodingFailsTheBuild(string path, string text)
    {
        // The first write makes the folders and an empty file; the second puts in the text with
        // the wrong encoding.
        _source.Write(path, "");
        File.WriteAllText(Path.Combine(_source.Root, path), text, Encoding.Latin1);

        Assert.StartsWith($"{path}:2: this is not UTF-8", Assert.Throws<BuildException>(() => Build()).Message);
    }

    /// <summary>
    /// Goes through one state after another, so the order matters: unchanged sources, a lost
    /// package, and then an overlay with a new version and a deleted film.
    /// </summary>
    [Fact]
    public void ARebuildChangesOnlyWhatChangedAndMendsItsResults()
    {
        Build();
        var before = Listed();
        Assert.True(Build().WasUpToDate);

        // The package is rebuilt although neither the sources nor the version changed, and its
        // bundles must be the same as before, since 1.2.3 is already published.
        Directory.Delete(PackageFolder, recursive: true);
        Assert.False(Build().WasUpToDate);
        Assert.Equal(before, Listed());

        // A later source folder wins over an earlier one for the same path, so the overlay
        // replaces one script and the version and leaves the rest to the first folder.
        var overlay = new SourceFolder(Path.Combine(ScratchFolder, "overlay"))
            .Write("Lua/GameStart.lua", "return 9").Write("content.json", """{ "version": "1.2.4" }""");
        File.Delete(Path.Combine(_source.Root, "Video", "logo.mp4"));
        Build(overlay.Root);
        // The comparison takes name and info together, so a bundle with a new digest counts as
        // changed. Only the edited script's bundle may differ.
        Assert.Equal(["lua/external"], Listed().Except(before).Select(pair => pair.Key));
        // One file per listed bundle and the version file, so 9 + 1 = 10: the old lua/external
        // bundle must not be left behind.
        Assert.Equal(before.Count + 1, Directory.GetFiles(Patches).Length);
        Assert.Empty(Directory.GetFiles(Path.Combine(DevicePaths.Streaming, "Video")));
    }

    /// <summary>
    /// Size and time alone cannot show these edits: return 1 and return 7 are equally long, and so
    /// are scales 2 and 3. The second row does the same for a UI package, whose conversion is kept
    /// in the cache.
    /// </summary>
    [Theory]
    [InlineData("Lua/GameStart.lua", "return 7", "lua/external")]
    [InlineData("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 3 } } }""", "ui/menu")]
    public void AnEditThatKeepsTheSizeAndTimeIsStillBuilt(string path, string text, string bundle)
    {
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
        Build();
        var before = Listed();
        // FileInfo keeps the values it has read, so size and time are taken before the edit, and
        // the check afterwards uses a new FileInfo.
        var file = new FileInfo(Path.Combine(_source.Root, path));
        (long size, DateTime time) = (file.Length, file.LastWriteTimeUtc);
        _source.Write(path, text);
        File.SetLastWriteTimeUtc(file.FullName, time);

        Assert.Equal(size, new FileInfo(file.FullName).Length);
        // The refusal itself shows that the edit was noticed: an overlooked one would have counted
        // as up to date.
        Assert.Contains("version 1.2.3 is already published", Assert.Throws<BuildException>(() => Build()).Message);
        _source.Write("content.json", """{ "version": "1.2.4" }""");
        Assert.False(Build().WasUpToDate);
        Assert.Equal([bundle], Listed().Except(before).Select(pair => pair.Key));
    }

    [Theory]
    [InlineData(new string[0], "Resources/appConfig.json: there is no start-up configuration",
        "Resources/start.scene.json: there is no start scene")]
    [InlineData(new[] { "Resources/appConfig.json", "Lua/GameStart.lua" }, "Resources/start.scene.json: there is no start scene")]
    [InlineData(new[] { "Resources/start.scene.json" }, "Resources/appConfig.json: there is no start-up configuration")]
    public void SourcesThatAPackageCannotStartFromFailTheBuildNamingWhatIsMissing(string[] files, params string[] faults)
    {
        var own = new SourceFolder(Path.Combine(ScratchFolder, "own"));
        // Each file gets the least content that suits its kind, so what is missing is the sole
        // reason for a fault.
        foreach (string file in files)
            own.Write(file, file.EndsWith(".lua", StringComparison.Ordinal) ? "return 1" : file.Contains("scene") ? StartScene : "{}");
        string output = Path.Combine(ScratchFolder, "own-built");

        var refused = Assert.Throws<BuildException>(() => ContentBuilder.Build(new BuildOptions([own.Root], output)));
        // Zip stops at the shorter list, so without this count a missing or surplus fault would go
        // unnoticed.
        Assert.Equal(faults.Length, refused.Faults.Count);
        Assert.All(faults.Zip(refused.Faults), pair => Assert.StartsWith(pair.First, pair.Second, StringComparison.Ordinal));
        // The output folder itself must not be made, since nothing may be written before the
        // sources are found fit.
        Assert.False(Directory.Exists(output));
    }

    /// <summary>
    /// A folder laid over drawn art whose templates need one that the folder is to give: the art's faults name the art's folder,
    /// and are left out while the folder has no start files. ART stands for the art's folder in the faults.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Resources/appConfig.json: there is no start-up configuration",
        "Resources/start.scene.json: there is no start scene")]
    [InlineData(new[] { "Resources/appConfig.json", "Resources/start.scene.json" },
        "ART/Prefab/Hut.template.json:1: there is no Template \"Prefab/Smoke\"")]
    [InlineData(new[] { "Resources/appConfig.json", "Prefab/Shed.template.json" },
        "Prefab/Shed.template.json:1: there is no Template \"Prefab/Barn\"",
        "Resources/start.scene.json: there is no start scene")]
    public void WhatTheFolderLacksIsNamedAndWhatTheArtBesideItLacksIsSaidAsTheArts(string[] files, params string[] faults)
    {
        // No folder in this test has Prefab/Smoke, so the art's template is at fault in each row,
        // whether or not the build reports it.
        var art = new SourceFolder(Path.Combine(ScratchFolder, "art"))
            .Write("Prefab/Hut.template.json", """{ "from": "Prefab/Smoke" }""");
        var own = new SourceFolder(Path.Combine(ScratchFolder, "own"));
        foreach (string file in files)
        {
            // Shed brings a fault of the laid-over folder's own. In the last row it is reported
            // together with the missing scene, while the art's fault stays out.
            own.Write(file, file.Contains("Shed", StringComparison.Ordinal) ? """{ "from": "Prefab/Barn" }"""
                : file.Contains("scene", StringComparison.Ordinal) ? StartScene : "{}");
        }

        var refused = Assert.Throws<BuildException>(
            () => ContentBuilder.Build(new BuildOptions([art.Root, own.Root], Path.Combine(ScratchFolder, "own-built"))));
        Assert.Equal(faults.Length, refused.Faults.Count);
        // Attribute values are constants and the scratch path is known only when the test runs, so
        // ART is replaced here.
        Assert.All(faults.Select(fault => fault.Replace("ART", art.Root, StringComparison.Ordinal)).Zip(refused.Faults),
            pair => Assert.StartsWith(pair.First, pair.Second, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row adds or replaces one file in sources that have already been built and must give
    /// exactly one fault. The last two rows are sound content: they fail because 1.2.3 is out, once
    /// for a changed bundle and once for a new one.
    /// </summary>
    [Theory]
    [InlineData("Lua/Bad.lua", "\nreturn (", "Lua/Bad.lua:2")]
    [InlineData("Art/hut.psd", "", "Art/hut.psd: no kind of content")]
    [InlineData("A.template.json", "{\n\"SpriteRenderer\": { \"sprite\": \"Image/Wall#door\" } }",
        "A.template.json:2: there is no Sprite")]
    [InlineData("A.material.json", """{ "properties": { "_Sped": 1 } }""", "no property _Sped")]
    [InlineData("A.scene.json", """{ "children": [{ "name": "a", "Nonsense": {} }] }""", "A.scene.json:1: unknown component")]
    [InlineData("A.asset.json", """{ "type": "HashData", "line": [] }""", "HashData has no member \"line\"")]
    [InlineData("Resources/A.template.json", """{ "from": "Prefab/Hut" }""", "there is no Template \"Prefab/Hut\"")]
    [InlineData("Image/Wall.png.json", """{ "sprites": [{ "name": "a", "rect": [2, 2, 4, 4] }] }""",
        "Wall.png.json:1: the sprite does not lie")]
    [InlineData("Image/Gone.png.json", "{}", "there is no Image/Gone.png")]
    [InlineData("Image/Torn.png", "no picture", "Image/Torn.png: this is not a whole PNG")]
    [InlineData("Lua/gamestart.lua", "", "makes the same asset as Lua/GameStart.lua")]
    [InlineData("OpenField.txt", "", "to itself")]
    [InlineData("content.json", """{ "version": "../1" }""", "content.json:1: a version is")]
    [InlineData("Resources/appConfig.json", "[1]", "appConfig.json: the start-up configuration must be one JSON object")]
    [InlineData("Lua/GameStart.lua", "return 5", "content.json: version 1.2.3 is already published with other bundles")]
    [InlineData("Zz/Last.txt", "a", "content.json: version 1.2.3 is already published with other bundles")]
    public void AFaultFailsTheBuildAndLeavesTheLastOneStanding(string path, string text, string fault)
    {
        Build();
        var before = Listed();
        _source.Write(path, text);

        Assert.Contains(fault, Assert.Single(Assert.Throws<BuildException>(() => Build()).Faults));
        // The second try guards against a failed build leaving something behind that makes the
        // next one pass.
        Assert.Throws<BuildException>(() => Build());
        Assert.Equal(before, Listed());
    }

    /// <summary>
    /// Covers blank paths, overlaps in both directions (output inside the source, and source inside
    /// the output) and folders that do not exist, for which the advice depends on the path.
    /// </summary>
    [Theory]
    [InlineData("", "built", "a source folder is an empty path")]
    [InlineData("content", " ", "--out is an empty path")]
    [InlineData("content", "content/built", "content: the source folder and --out")]
    [InlineData("content/Lua", "content", "Lua: the source folder and --out")]
    [InlineData("missing", "built", "missing: there is no such source folder; check its name, or make it first")]
    [InlineData("artifacts/art", "built", "art: there is no such source folder; make it first (in a checkout, ./run.sh content")]
    public void FoldersThatCannotBeUsedAreRefusedBeforeAnythingIsWritten(string source, string output, string fault)
    {
        // Blank paths are passed on as they are; joined to the scratch folder, an empty one would
        // become that folder and no longer be blank.
        var inScratch = (string path) => string.IsNullOrWhiteSpace(path) ? path : Path.Combine(ScratchFolder, path);
        var files = Directory.GetFiles(ScratchFolder, "*", SearchOption.AllDirectories);

        // Made outside Assert.Throws, so the refusal has to come from the build and not from
        // making the options.
        var options = new BuildOptions([inScratch(source)], inScratch(output));

        var error = Assert.Throws<BuildException>(() => ContentBuilder.Build(options));
        Assert.Contains(fault, Assert.Single(error.Faults));
        Assert.Equal(files, Directory.GetFiles(ScratchFolder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Follows one key through a version's life: made by the first build, used by the second
    /// without change, refused when another takes its place, and replaced together with a new
    /// version.
    /// </summary>
    [Fact]
    public void ThePublishedVersionIsSignedWithAKeyThatNeitherShipsNorIsServed()
    {
        var result = Build();
        string keyPath = Path.Combine(ScratchFolder, "built", "signing-key");
        string privateKey = File.ReadAllText(keyPath).Trim();
        string published = Path.Combine(result.PublishFolder, "1.2.3", "Android", "Resources");

        Assert.True(IsSigned(published));
        // The signature stands beside the served version file alone; the package carries the
        // public key in its configuration instead.
        Assert.False(File.Exists(Path.Combine(Patches, VersionSignature.FileName)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));
        // Looks at what lies in the scratch folder and the package, apart from the key file
        // itself.
        string[] written = [.. new[] { ScratchFolder, PackageFolder }
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)).Where(path => path != keyPath)];
        // Assert.All passes on an empty list, so this makes sure that files of the package are
        // among those searched.
        Assert.Contains(written, path => path.StartsWith(PackageFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        Assert.All(written, path => Assert.DoesNotContain(privateKey, File.ReadAllText(path), StringComparison.Ordinal));
        Assert.True(Build().WasUpToDate);

        // Another key may not sign a version that is out, since the apps that have it trust the first key alone; with a new
        // version it makes another package, one that trusts it alone.
        string other = Path.Combine(ScratchFolder, "other-key");
        SigningKey.Make(other);
        var refused = Assert.Throws<BuildException>(() => ContentBuilder.Build(Options() with { SigningKey = other }));
        Assert.Contains("version 1.2.3 is already published under another signing key", Assert.Single(refused.Faults));
        // IsSigned takes its key from the package, so this shows that the refused build changed
        // neither the signature nor the key that the package trusts.
        Assert.True(IsSigned(published));

        _source.Write("content.json", """{ "version": "1.2.4" }""");
        Assert.False(ContentBuilder.Build(Options() with { SigningKey = other }).WasUpToDate);
        Assert.True(IsSigned(Path.Combine(result.PublishFolder, "1.2.4", "Android", "Resources")));
        // The package now names the other key's public half, so an app installed from it checks
        // against that key.
        Assert.Equal(SigningKey.Read(other).PublicKeyText, NamedKey());
    }

    /// <summary>
    /// Each case lays out the same files and links and differs only in the path given as the
    /// signing key. A link has to be judged by where it ends: the key may be reached through a file
    /// link, a chain of links or a linked folder.
    /// </summary>
    [Theory]
    [InlineData("missing", "the signing key cannot be read")]
    [InlineData("malformed", "a signing key is 32 bytes in base64")]
    [InlineData("built/publish/key", "the signing key must lie outside")]
    [InlineData("content/Text/key.txt", "the signing key must lie outside")]
    [InlineData("to-source", "the signing key must lie outside")]
    [InlineData("to-publish", "the signing key must lie outside")]
    [InlineData("to-link", "the signing key must lie outside")]
    [InlineData("linked/key.txt", "the signing key must lie outside")]
    [InlineData("built/stamp", "this is the signing key, where the build writes a file of its own")]
    public void AKeyThatCannotBeUsedFailsTheBuild(string path, string fault)
    {
        // Eight characters of base64 hold six bytes at most, so this can be read but is too short
        // for a key.
        File.WriteAllText(Path.Combine(ScratchFolder, "malformed"), "c2hvcnQ=");
        Directory.CreateDirectory(Path.Combine(ScratchFolder, "built", "publish"));
        string publishedKey = Path.Combine(ScratchFolder, "built", "publish", "key");
        SigningKey.Make(Path.Combine(ScratchFolder, "content", "Text", "key.txt"));
        SigningKey.Make(publishedKey);
        // The target is relative, so it counts from the folder that holds the link, not from the
        // working directory.
        File.CreateSymbolicLink(Path.Combine(ScratchFolder, "to-source"), Path.Combine("content", "Text", "key.txt"));
        File.CreateSymbolicLink(Path.Combine(ScratchFolder, "to-publish"), publishedKey);
        // Leads to the key in two steps, to-link to to-source to content/Text/key.txt, so
        // following one link is not enough.
        File.CreateSymbolicLink(Path.Combine(ScratchFolder, "to-link"), "to-source");
        Directory.CreateSymbolicLink(Path.Combine(ScratchFolder, "linked"), Path.Combine(ScratchFolder, "content", "Text"));
        string stamp = Path.Combine(ScratchFolder, "built", "stamp");
        SigningKey.Make(stamp);
        // Kept to show that the build did not write its stamp over a key that lies at that path.
        byte[] keyAtStamp = File.ReadAllBytes(stamp);

        var options = Options() with { SigningKey = Path.Combine(ScratchFolder, path) };

        Assert.Contains(fault, Assert.Single(Assert.Throws<BuildException>(() => ContentBuilder.Build(options)).Faults));
        // The package folder may exist, as long as no file lies directly in it.
        Assert.False(Directory.Exists(PackageFolder) && Directory.EnumerateFiles(PackageFolder).Any());
        Assert.Equal(keyAtStamp, File.ReadAllBytes(stamp));
    }

    /// <summary>
    /// The key must be found in whatever form it comes, including in _drafts, from which no bundle
    /// is made. Each row pairs a path with one form.
    /// </summary>
    [Theory]
    [InlineData("Text/key.txt", "the key file")]
    [InlineData("Lua/Secrets.lua", "the line in a script")]
    [InlineData("Text/notes.json", "the line without its padding")]
    [InlineData("Text/key.bytes", "the key's bytes")]
    [InlineData("Text/notes.txt", "the key file saved as two-byte text")]
    [InlineData("Text/en.lang/a.json", "the line with an escape, which the build undoes")]
    [InlineData("_drafts/key.txt", "the key file")]
    public void ACopyOfTheKeyFailsTheBuildNamingItsFileAndWritesNothing(string path, string form)
    {
        // The first build makes the key in the output folder; the copies are taken from there.
        Build();
        var before = Results();
        string keyFile = File.ReadAllText(Path.Combine(ScratchFolder, "built", "signing-key"));
        string line = keyFile.Trim();
        _source.Write("content.json", """{ "version": "1.2.4" }""").Write(path, form switch
        {
            "the key file" => Encoding.UTF8.GetBytes(keyFile),
            "the line in a script" => Encoding.UTF8.GetBytes($"-- updates\nreturn \"{line}\""),
            "the line without its padding" => Encoding.UTF8.GetBytes($$"""{ "note": "{{line.TrimEnd('=')}}" }"""),
            "the key's bytes" => [1, 2, .. Convert.FromBase64String(line), 3],
            "the key file saved as two-byte text" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(keyFile)],
            _ => Encoding.UTF8.GetBytes($$"""{ "7": "\u{{(int)line[0]:X4}}{{line[1..]}}" }"""),
        });

        var fault = Assert.Single(Assert.Throws<BuildException>(() => Build()).Faults);
        Assert.StartsWith($"{path}: ", fault);
        Assert.Contains("signing key", fault);
        // The message must not give away the key, not even without its padding.
        Assert.DoesNotContain(line.TrimEnd('='), fault, StringComparison.Ordinal);
        Assert.Equal(before, Results());
    }

    /// <summary>
    /// Each row names a set-up that the switch below turns into arguments. For the overlaps, paths
    /// have to be compared after their links are followed, since as written they look unrelated.
    /// </summary>
    [Theory]
    [InlineData("--publish a link into a source", "the source folder and --publish")]
    [InlineData("--publish through a link whose target climbs", "the source folder and --publish")]
    [InlineData("--out a link into a source", "the source folder and --out")]
    [InlineData("--publish in the package", "--publish must not lie inside the package folder")]
    [InlineData("--publish through a link into the package", "--publish must not lie inside the package folder")]
    [InlineData("the package in a version folder of --publish", "the package folder must not lie inside --publish")]
    [InlineData("--publish a file", "--publish is a file, not a folder")]
    [InlineData("the signing key in the builder's cache", "the signing key must not lie in the builder's cache")]
    [InlineData("the signing key in the builder's scratch folder",
        "the signing key must not lie in the builder's scratch folder")]
    [InlineData("--publish in the builder's scratch folder", "--publish must not lie in the builder's scratch folder")]
    [InlineData("a fault in a first build", "Lua/Bad.lua:1")]
    [InlineData("a version published from another --out", "version 1.2.3 is already published with other bundles")]
    public void ARefusedBuildWritesNothing(string setUp, string fault)
    {
        string content = _source.Root, built = InScratch("built");
        Directory.CreateSymbolicLink(InScratch("text"), Path.Combine(content, "Text"));
        Directory.CreateSymbolicLink(InScratch("lua"), Path.Combine(content, "Lua"));
        // The target is lua/.., and lua leads to content/Lua, so the system takes up to be the
        // content folder, and up/Text/served lies among the sources. Shortening the text lua/..
        // beforehand would give the scratch folder and miss the overlap.
        Directory.CreateSymbolicLink(InScratch("up"), Path.Combine("lua", ".."));
        // The built folder need not exist yet; the link can be made before its target.
        Directory.CreateSymbolicLink(InScratch("to-built"), built);
        SigningKey.Make(InScratch("own-key"));
        // The last arm publishes from a new output folder to the publish folder and with the key
        // of an earlier build. The version must be refused by what is published there, as the new
        // output has no record of it.
        string[] arguments = setUp switch
        {
            "--publish a link into a source" => [content, "--out", built, "--publish", InScratch("text")],
            "--publish through a link whose target climbs" => [content, "--out", built, "--publish", InScratch("up/Text/served")],
            "--out a link into a source" => [content, "--out", InScratch("lua"), "--signing-key", InScratch("own-key")],
            "--publish in the package" => [content, "--out", built, "--publish", Path.Combine(built, "package")],
            "--publish through a link into the package" => [content, "--out", built, "--publish", InScratch("to-built/package/v")],
            "the package in a version folder of --publish" => [content, "--out", InScratch("served/1.2.3/Android/Resources"),
                "--publish", InScratch("served"), "--signing-key", InScratch("own-key")],
            "--publish a file" => [content, "--out", built, "--publish", InScratch("a-file")],
            "the signing key in the builder's cache" => [content, "--out", built, "--signing-key", InScratch("built/cache/key")],
            "the signing key in the builder's scratch folder" =>
                [content, "--out", built, "--signing-key", InScratch("built/scratch/key")],
            "--publish in the builder's scratch folder" =>
                [content, "--out", built, "--publish", InScratch("built/scratch/served")],
            "a fault in a first build" => [content, "--out", built],
            _ => [content, "--out", InScratch("other"), "--publish", Path.Combine(built, "publish"),
                "--signing-key", Path.Combine(built, "signing-key")],
        };
        // These extra steps, like the links above, belong to the set-up and have to come before
        // the snapshot.
        if (setUp == "the signing key in the builder's cache")
            SigningKey.Make(InScratch("built/cache/key"));
        if (setUp == "the signing key in the builder's scratch folder")
            SigningKey.Make(InScratch("built/scratch/key"));
        if (setUp == "a fault in a first build")
            _source.Write("Lua/Bad.lua", "return (");
        if (setUp == "--publish a file")
            File.WriteAllText(InScratch("a-file"), "not a folder");
        if (setUp == "a version published from another --out")
        {
            // This build makes the publish folder and the key that the arguments point to; the
            // edit after it gives 1.2.3 other content.
            Assert.Equal(0, Run(content, "--out", built).Code);
            _source.Write("Lua/GameStart.lua", "return 5");
        }

        var before = Disk();
        var (code, errors) = Run(arguments);

        Assert.Equal((1, true), (code, errors.Contains(fault, StringComparison.Ordinal)));
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// The rows cover an empty pair, a torn version file with a whole or torn signature, and a
    /// whole version file with a torn signature. In each of them a bundle is emptied as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 100)]
    [InlineData(50, 30)]
    [InlineData(100, 30)]
    public void APublishedVersionThatAPowerCutLeftShortIsWrittenAgain(int versionPercent, int signaturePercent)
    {
        var result = Build();
        string published = Path.Combine(result.PublishFolder, "1.2.3", "Android", "Resources");
        var before = Results();
        Cut(Path.Combine(published, "version"), versionPercent);
        Cut(Path.Combine(published, VersionSignature.FileName), signaturePercent);
        // Listed reads the package's own version file, which is not cut, so the bundle's name can
        // still be found.
        Cut(Path.Combine(published, Listed()["lua/external"].MD5), 0);

        // The version is not raised: torn files must be written again and not be taken for 1.2.3
        // with other content. The result has to match the first build byte for byte, signature
        // included.
        Assert.False(Build().WasUpToDate);
        Assert.Equal(before, Results());

        static void Cut(string path, int percent)
        {
            using var file = new FileStream(path, FileMode.Open);
            // The division rounds down, so a file of 101 bytes cut to 50 percent keeps 50. At 100
            // percent nothing changes.
            file.SetLength(file.Length * percent / 100);
        }
    }

    /// <summary>Runs the builder as a publisher does, from its command line: its exit code and what it wrote as errors.</summary>
    private static (int Code, string Errors) Run(params string[] arguments)
    {
        var errors = new StringWriter();
        // Standard error belongs to the whole process, so the former writer is kept and put back
        // even when the call throws.
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            // The string array is wrapped in another array because Invoke takes a list of
            // arguments and the entry point has one. The error text is read after the call, as a
            // tuple is evaluated from left to right. The cast relies on an entry point that
            // returns an int.
            return ((int)typeof(BuildOptions).Assembly.EntryPoint!.Invoke(null, [arguments])!, errors.ToString());
        }
        finally
        {
            Console.SetError(standardError);
        }
    }

    /// <summary>Every folder, file and link below the scratch folder, with a digest of each file's bytes.</summary>
    private List<string> Disk()
    {
        List<string> entries = [];
        Walk(new DirectoryInfo(ScratchFolder));
        return entries;

        void Walk(DirectoryInfo folder)
        {
            // Sorted by name, because the file system promises no order and two snapshots are
            // compared entry by entry.
            foreach (var entry in folder.EnumerateFileSystemInfos().OrderBy(entry => entry.Name, StringComparer.Ordinal))
            {
                // The order of the cases matters: a link is noted by its target and not followed,
                // and a pipe or device is sorted out before ReadAllBytes, which could block on it
                // or find no end.
                entries.Add(entry.LinkTarget is { } target ? $"{entry.FullName} -> {target}"
                    : entry is DirectoryInfo ? entry.FullName + "/"
                    : DiskEntry.At(entry.FullName).Kind == DiskEntry.Kinds.Other ? entry.FullName + " (a pipe or a device)"
                    : $"{entry.FullName} {Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(entry.FullName)))}");
                // Linked folders are not entered, so a link to a folder above it cannot make the
                // walk endless.
                if (entry is DirectoryInfo inner && entry.LinkTarget is null)
                    Walk(inner);
            }
        }
    }

    /// <summary>
    /// Overlays follow the base folder, so their files win. The package goes to the folder that the
    /// engine reads in these tests, while the key, the stamp and the publish folder lie in built.
    /// </summary>
    private BuildOptions Options(params string[] overlays) =>
        new([_source.Root, .. overlays], Path.Combine(ScratchFolder, "built")) { PackageFolder = PackageFolder };

    private BuildResult Build(params string[] overlays) => ContentBuilder.Build(Options(overlays));

    /// <summary>The public key that the package's appConfig names.</summary>
    private string NamedKey()
    {
        // Starts the engine again, so a configuration loaded before the last build is not taken
        // for the current one.
        RestartEngine();
        var config = JsonNode.Parse(ResourceFolder.Load<TextAsset>("appConfig")!.Text)!;
        return config[VersionSignature.AppConfigMember]!.GetValue<string>();
    }

    /// <summary>Whether the published version file carries the signature of the key that the package's appConfig names.</summary>
    private bool IsSigned(string published)
    {
        // The key comes from the package and not from the key file, so a true result means that an
        // installed app would accept this version.
        var key = Convert.FromBase64String(NamedKey());
        var verifier = new Ed25519Signer();
        verifier.Init(forSigning: false, new Ed25519PublicKeyParameters(key));
        var versionFile = File.ReadAllBytes(Path.Combine(published, "version"));
        // The signature covers the version file's bytes as they stand, and is itself stored as
        // base64 text.
        verifier.BlockUpdate(versionFile, 0, versionFile.Length);
        return verifier.VerifySignature(
            Convert.FromBase64String(File.ReadAllText(Path.Combine(published, VersionSignature.FileName))));
    }

    /// <summary>Every file of the package and of the publish folder, by path, with a digest of its bytes.</summary>
    private List<string> Results() =>
    [
        .. new[] { PackageFolder, Path.Combine(ScratchFolder, "built", "publish") }
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{path} {Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))}"),
    ];

    /// <summary>
    /// Reads the version file of the package, not the published one, and fails the test if it
    /// cannot be resolved. The result is a new table on each call, so one taken before a build can
    /// be compared with one taken after it.
    /// </summary>
    private Dictionary<string, AssetInfo> Listed()
    {
        Dictionary<string, AssetInfo>? table = null;
        var versionFile = File.ReadAllBytes(Path.Combine(Patches, "version"));
        Assert.True(BundleUtility.ResolveVersionData(false, versionFile, ref table, out _, out _));
        return table;
    }

    /// <summary>
    /// Finds the bundle's file through the current list, so after a rebuild the same name opens the
    /// new file. A name that is not listed throws.
    /// </summary>
    private Bundle Open(string name) => Bundle.Open($"{DevicePaths.Package}!assets/Patches/{Listed()[name].MD5}")!;
}
