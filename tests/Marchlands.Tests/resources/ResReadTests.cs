/*
 * Tests reading through ResFunc: prefabs, textures, sprites, texts, scenes, UI packages and
 * shaders, from C# and from Lua. The hut prefab needs a material, which needs a picture, so one
 * read opens a chain of three bundles. Reads with a callback return a request id and answer later,
 * while ReadNow hands back its result directly. Each test first writes any extra source files and
 * then calls StartResources; Peek looks at a bundle's item and its state.
 */
using Kiln.Lua;
using Kiln.Ui;
using QuickKiln;
using static QuickKiln.ResItem;

namespace Marchlands.Tests;

public sealed class ResReadTests : ResourceTest
{
    [Fact]
    public void TwoReadsShareOneLoadOfTheChainAndAnswerLater()
    {
        StartResources();
        var answers = new List<(SceneObject? Copy, int Id)>();
        // Bundle names ignore case, and a null asset stands for the bundle's own one, so both
        // requests ask for the same hut. They still get ids of their own, 1 and 2.
        var first = ResFunc.ReadPrefabForLua(null, "Prefab/Hut", null, (copy, id) => answers.Add((copy, id)));
        var second = ResFunc.ReadPrefabForLua(null, "PREFAB/HUT", "Hut", (copy, id) => answers.Add((copy, id)));
        Assert.Empty(answers);
        StepUntil(() => answers.Count == 2);

        Assert.Equal((1, 2), (first, second));
        Assert.Equal([("Hut", 1), ("Hut", 2)], answers.Select(answer => (answer.Copy!.Name, answer.Id)));
        Assert.NotSame(answers[0].Copy, answers[1].Copy);
        // The copies are separate objects, but their texture is the very one that a direct read
        // gives: it was loaded once.
        Assert.All(answers, answer => Assert.Same(
            ReadNow<Texture>(ResExtType.Texture, "Image/Wall"), answer.Copy!.Get<SpriteRenderer>()!.Material!.MainTexture));
        // Items are numbered as they are created, dependencies first, so the picture has 1 and the
        // prefab 3.
        Assert.Equal([1, 2, 3], new[] { "image/wall", "material/wall", "prefab/hut" }.Select(name => Peek(name).ID));
    }

    /// <summary>
    /// Returned is the id the call gives, answered the id the callback gets, null if it is not
    /// called. An unknown bundle gets no id, so 0, and the synchronous read does not answer at all.
    /// A missing asset answers 0 when asynchronous and its id 1 when synchronous. A text read as a
    /// SceneObject answers with its id, and a bundle that cannot be opened with 0.
    /// </summary>
    [Theory]
    [InlineData(false, "unknown", null, 0, 0)]
    [InlineData(true, "unknown", null, 0, null)]
    [InlineData(false, "prefab/hut", "unknown", 1, 0)]
    [InlineData(true, "prefab/hut", "unknown", 1, 1)]
    [InlineData(false, "text/note", null, 1, 1)]
    [InlineData(false, "image/wall", null, 1, 0)]
    [InlineData(true, "image/wall", null, 1, 0)]
    public void FailedReadsAnswerNullWithTheirOwnIds(bool sync, string bundle, string? asset, int returned, int? answered)
    {
        StartResources();
        // The file is spoilt after the start, so the bundle is known and the request gets id 1,
        // but opening it fails.
        if (bundle == "image/wall")
            File.WriteAllText(DevicePaths.Resolve(ResFunc.AssetBundleName2FilePath(bundle)), "damaged");
        int? id = null;
        // The -1 marks an object that was read, which no row expects; null remains for a callback
        // that did not come.
        void Answer(SceneObject? read, int requestId) => id = read is null ? requestId : -1;

        Assert.Equal(returned, sync
            ? ResFunc.ReadAssetSync<SceneObject>(null, bundle, asset, Answer, true)
            : ResFunc.ReadAsset<SceneObject>(null, bundle, asset, Answer, true));
        Step(10);
        Assert.Equal(answered, id);
        if (answered is null)
            ExpectError("ReadSync unknown, resItem must not be nil");
    }

    [Fact]
    public void ASynchronousReadWaitsForALoadOfItsChainButReadNowOvertakesIt()
    {
        StartResources();
        SceneObject? first = null, waiting = null;
        // The first read is under way when the second asks for the same chain, so the second,
        // though synchronous, has to wait. ReadNow must return a result at once and finishes the
        // load itself.
        ResFunc.ReadPrefabForLua(null, "Prefab/Hut", null, (copy, _) => first = copy);
        ResFunc.ReadPrefabSyncForLua(null, "Prefab/Hut", null, (copy, _) => waiting = copy);
        Assert.Null(waiting);

        var now = ResFunc.ReadNow<SceneObject>(null, ResExtType.Prefab, "Prefab/Hut", instantiate: true);
        Assert.NotNull(now);
        Step(10);

        var picture = ReadNow<Texture>(ResExtType.Texture, "Image/Wall");
        Assert.True(picture.IsAlive());
        // All three copies share one live picture, so the overtaken load has neither replaced nor
        // destroyed what ReadNow loaded.
        Assert.All([first, waiting, now], copy => Assert.Same(picture, copy!.Get<SpriteRenderer>()!.Material!.MainTexture));
    }

    [Fact]
    public void WithoutAManifestInitFailsAndNothingAnswers()
    {
        var manager = StartResources();
        File.Delete(DevicePaths.Resolve(ResFunc.AssetBundleName2FilePath("Android")));
        // The manager has to be torn down first, so that InitMgr reads the manifest again and
        // finds it gone.
        manager.OnDestroy();

        Assert.False(manager.InitMgr());
        // Without a manifest the request gets id 0, and its callback must stay silent even in the
        // steps that follow.
        Assert.Equal(0, ResFunc.ReadPrefabForLua(null, "Prefab/Hut", null, (_, _) => Assert.Fail("answered")));
        Step(10);
    }

    [Fact]
    public void TexturesSpritesAndTheAlphaTwinComeFromOneBundle()
    {
        StartResources();
        var main = ReadNow<Texture>(ResExtType.Texture, "Image/Wall", instantiate: true)!;
        // The twin is asked for by a path of its own, yet it lies in the bundle of Image/Wall, as
        // the sprite list below shows.
        Assert.Equal("Wall!a", ReadNow<Texture>(ResExtType.Texture, "Image/Wall!a", asset: "Wall!a")!.Name);

        var answers = new List<string[]?>();
        foreach (var (bundle, sync) in new[] { ("Image/Wall", false), ("Text/Note", true), ("Unknown", false) })
            ResFunc.ReadSprites(null, bundle, sprites => answers.Add(sprites?.Select(sprite => sprite.Name).ToArray()), sync);
        Step(3);
        // Both failures give null instead of an empty list, and they come before the picture's
        // sprites, although that read was asked for first.
        Assert.Equal([null, null, ["Wall", "Wall!a"]], answers);

        ResFunc.UnloadAsset(main);
        // After the texture is unloaded, the next read must give a live one and not the destroyed
        // object.
        Assert.True(ReadNow<Texture>(ResExtType.Texture, "Image/Wall").IsAlive());
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(true, "Note")]
    public void ASynchronousTextReadReleasesItsFileUnlessAnotherRequestNeedsIt(bool open, string? asset)
    {
        StartResources();
        Assert.Equal("note", ReadNow<TextAsset>(ResExtType.Text, "Text/Note")!.Text);
        // Once the text is in memory, its bundle is closed again.
        Assert.Equal(ResItemState.Unloaded, Peek("text/note").State);
        // In the cases with open set, another request already holds the bundle when the two text
        // reads begin.
        if (open)
            ResFunc.ReadBundle(null, "text/note", _ => { }, sync: true);

        var texts = new List<string?>();
        // The asynchronous read is still waiting when the synchronous one finishes. If the latter
        // closed the file regardless, the first would get no text.
        ResFunc.ReadTextAssetForLua(null, ResExtType.Text, "Text/Note", asset, (text, _) => texts.Add(text?.Text));
        ResFunc.ReadTextAssetSyncForLua(null, ResExtType.Text, "Text/Note", null, (text, _) => texts.Add(text?.Text));
        Step(5);
        Assert.Equal(["note", "note"], texts);
    }

    [Fact]
    public void ASceneReportsSmoothProgressAndBecomesActive()
    {
        Source.Write("OpenField.scene.json", """{ "children": [{ "from": "Prefab/Hut" }] }""");
        StartResources();
        var reports = new List<float>();
        var states = new List<LoadState>();
        ResFunc.ReadScene("OpenField", progress => reports.Add(MathF.Round(progress, 2)), states.Add);
        // The unknown scene fails before the real one is ready, so Error comes first in the list
        // although it was requested second.
        ResFunc.ReadScene("Nowhere", null, states.Add);
        Step(30);

        Assert.Equal([LoadState.Error, LoadState.Complete], states);
        // Repeated values are dropped, as the number of frames at each value is not the point.
        Assert.Equal([0, 0.94f, 0.98f, 1], reports.Distinct());
        Assert.Equal("Hut", Scenes.Active.Roots.Single().Name);
        ExpectError("Nowhere");
    }

    [Fact]
    public void AUiPackageIsAddedOnceAndStaysUntilItsLastUserLetsGo()
    {
        Source.Write("UI/Bag.ui.json", "{}");
        StartResources();
        var added = new List<UiPackage?>();
        // Both requests are answered with the same package, and each counts as one user of it.
        ResFunc.ReadUI("Bag", "UI/Bag", () => added.Add(UiPackage.FindByName("Bag")));
        ResFunc.ReadUI("Bag", "UI/Bag", () => added.Add(UiPackage.FindByName("Bag")));
        // Fifteen seconds leave the periodic sweeps time to run; the package must outlive them
        // while it has users.
        StepFor(15);
        Assert.Equal(2, added.Count(package => package is not null && package == added[0]));

        ResFunc.UnloadUI("Bag", "UI/Bag");
        Assert.True(UiPackage.FindByName("Bag") is not null && Peek("ui/bag").IsOpen);
        ResFunc.UnloadUI("Bag", "UI/Bag");
        // One call more than there were reads must do no harm.
        ResFunc.UnloadUI("Bag", "UI/Bag");
        Assert.False(UiPackage.FindByName("Bag") is not null || Peek("ui/bag").IsOpen);
    }

    [Fact]
    public void ScriptsReadThroughTheFacade()
    {
        Source.Write("UI/Bag.ui.json", "{}");
        StartResources();
        using var lua = new LuaState();
        lua.Publish(typeof(ResFunc).Assembly);
        // The script covers what Lua may pass: a table as owner, nil as callback, and "" as asset,
        // which acts like nil. In the list the missing package is logged and does not keep Bag or
        // the final callback from coming. The sprite array counts from 0 as in C#, so sprites[1]
        // is the second one, Wall!a.
        lua.DoString("""
            seen = {}
            local function see(text) seen[#seen + 1] = text end
            ResFunc.ReadPrefabSyncForLua(seen, "Prefab/Hut", nil, function(hut, id) see(hut.Name .. id) end)
            ResFunc.ReadPrefabSyncForLua(nil, "Prefab/Hut", nil, nil)
            ResFunc.ReadTextAssetSyncForLua(nil, ResExtType.Text, "Text/Note", "", function(note) see(note.Text) end)
            ResFunc.ReadUIList({ UICfg("Gone", "UI/Gone"), UICfg("Bag", "UI/Bag") }, function() see("listed") end)
            ResFunc.ReadSprites(nil, "Image/Wall", function(sprites) see(sprites[1].Name) end)
            """);
        Step(5);

        Assert.Equal("Hut1 note listed Wall!a", lua.Evaluate<string>("return table.concat(seen, ' ')"));
        Assert.NotNull(UiPackage.FindByName("Bag"));
        Assert.Contains("ui/gone 加载AB失败，AB为nil", LogLines);
    }

    [Fact]
    public void TheWarmUpFillsTheShaderCache()
    {
        const string Body = "\nvec4 shade() { return color; }";
        // The shader is later found by the name in its first line, Game/Glow, while the variants
        // list refers to it by its path in the bundle.
        Source.Write("shader/common_shader.bundle/Glow.shader", "// name: Game/Glow" + Body)
            .Write("shader/common_shader.bundle/CommonShaderVariant.variants.json", """["shader/common_shader/Glow"]""");
        StartResources().ShaderPreloadWarmup();

        Assert.NotNull(ShaderMgr.Find("Game/Glow"));
        Assert.True(ReadNow<ShaderSet>(ResExtType.Shader, "shader/common_shader", asset: "CommonShaderVariant")!.IsWarm);

        ShaderMgr.BuildCache([new Shader("Mobile/UI/Mask", Body)]);
        // Find gives null for this name even though BuildCache was handed such a shader, and it
        // logs the miss; asking again also gives null.
        Assert.Null(ShaderMgr.Find("Mobile/UI/Mask"));
        ExpectError("Shader not exist: Mobile/UI/Mask");
        Assert.Null(ShaderMgr.Find("Mobile/UI/Mask"));
    }
}
