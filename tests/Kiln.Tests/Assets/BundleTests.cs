/*
 * Covers the life of a bundle: opening its file, finding assets by name and type, resolving
 * references into other bundles, unloading, and refusing damaged data. Most tests write a small
 * file through the helpers of BundleTest, load from it and compare object identity, which tells a
 * cached asset from one loaded anew. The last tests work below that, on the bytes of the file and
 * on the manifest's dependency order.
 */
using System.Runtime.CompilerServices;
using CsCheck;

namespace Kiln.Tests;

public sealed class BundleTests : BundleTest
{
    /// <summary>
    /// The file counts a rect's Y from the top, the loaded sprite from the bottom: in a picture 8
    /// high, "z" at 0 with height 2 lands at 8 - 0 - 2 = 6. "z" has no pivot and takes the outer
    /// one. It stands before "a" so that sorting by name would show.
    /// </summary>
    private const string Atlas = """
        { "pivot": [0, 0], "sprites": [
          { "name": "z", "rect": [0, 0, 4, 2] }, { "name": "a", "rect": [4, 0, 4, 8], "pivot": [1, 1] }] }
        """;

    [Fact]
    public void AssetsLoadByAnyOfTheirNamesAndKinds()
    {
        // Template and picture share the path "Art/Hut", so a name alone is ambiguous, and the
        // text starts with a byte order mark that must not reach its content.
        Bundle bundle =
            Open(Entry("Art/Hut", ".template.json", "{}"), Picture("Art/Hut", Atlas), Entry("Art/Note", ".txt", "\uFEFFhé"));

        Assert.Equal(["root/art/hut.template.json", "root/art/hut.png", "root/art/note.txt"], bundle.AssetNames);
        // Of the two assets called "hut" the one listed first is returned, whatever the case of
        // the name.
        Assert.IsType<Template>(bundle.Load("HUT"));
        Assert.Same(bundle.Load("root/art/hut.png"), bundle.Load<Texture>("hut"));
        Assert.Equal("hé", bundle.Load<TextAsset>("note")!.Text);
        // The name exists, but not with this type.
        Assert.Null(bundle.Load<Material>("hut"));
        Assert.Null(bundle.Load("other"));
        Assert.Equal(
            [("z", new Rect(0, 6, 4, 2), Vector2.Zero), ("a", new Rect(4, 0, 4, 8), Vector2.One)],
            bundle.LoadAll<Sprite>().Select(sprite => (sprite.Name, sprite.Rect, sprite.Pivot)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnloadingDestroysAssetsOnlyWhenAskedAndCopiesNever(bool withAssets)
    {
        Bundle bundle = Open(Entry("Hut", ".template.json", "{}"), Picture("Wall"));
        Template template = bundle.Load<Template>("Hut")!;
        // The copy is made before unloading and must outlive its template in both cases.
        SceneObject copy = template.Root.Copy();
        PixelTexture texture = bundle.Load<PixelTexture>("Wall")!;

        bundle.Unload(withAssets);
        // With the file gone, a texture that was kept cannot get its pixels by opening the path
        // again.
        File.Delete(Path.Combine(ScratchFolder, "bundle"));

        Assert.True(copy.IsAlive());
        Assert.Equal((!withAssets, !withAssets), (template.IsAlive(), texture.IsAlive()));
        Assert.Null(bundle.Load("Hut"));
        if (!withAssets)
            Assert.Equal(Color32.White, texture.GetPixel(0, 0));
    }

    [Fact]
    public void AReleasedAssetLoadsAgain()
    {
        Bundle bundle = Open(Picture("Wall", Atlas));
        Sprite[] first = bundle.LoadAll<Sprite>();

        // Only the destroyed sprite is made anew; its neighbour must stay the same object.
        first[0].DestroyNow();
        Sprite[] second = bundle.LoadAll<Sprite>();
        Assert.True(second[0].IsAlive());
        Assert.Same(first[1], second[1]);

        // Sprites whose texture is gone are of no use, so loading must give ones with a living
        // texture.
        first[1].Texture.DestroyNow();
        Assert.All(bundle.LoadAll<Sprite>(), sprite => Assert.True(sprite.Texture.IsAlive()));
    }

    [Fact]
    public void OnlyUnreferencedAssetsAreReleasedAsUnused()
    {
        Bundle bundle = Open(Picture("Kept"), Picture("Dropped"));
        // This local keeps the sprite referenced until the comparison below, whereas of "Dropped"
        // only the number is held.
        Sprite kept = bundle.Load<Sprite>("Kept")!;
        int dropped = IdOf(bundle, "Dropped");

        Bundle.ReleaseUnusedAssets();

        Assert.Same(kept, bundle.Load<Sprite>("Kept"));
        Assert.NotEqual(dropped, IdOf(bundle, "Dropped"));
    }

    [Fact]
    public void ReferencesResolveThroughOpenDependencies()
    {
        string user = Save("user", ["art"], Entry("Hut", ".template.json", """{ "SpriteRenderer": { "sprite": "Wall#a" } }"""));
        // While "art" is not open the reference stays null, and the template still loads.
        Assert.Null(SpriteOf(Bundle.Open(user)!));

        Bundle art = Bundle.Open(Save("art", [], Picture("Wall", Atlas)))!;
        // "Wall#a" names the sprite "a" of the picture, second in the atlas and so at index 1. The
        // user bundle is opened again once "art" is there.
        Assert.Same(art.LoadAll<Sprite>()[1], SpriteOf(Bundle.Open(user)!));

        static Sprite? SpriteOf(Bundle bundle) => bundle.Load<Template>("Hut")!.Root.Get<SpriteRenderer>()!.Sprite;
    }

    [Fact]
    public void ASceneLoadsByNameWhileItsBundleIsOpen()
    {
        Bundle bundle = Open(Entry("Scenes/Field", ".scene.json", """{ "children": [{ "name": "Sun" }] }"""));
        // Scenes are not listed among the assets; they are reached through Scenes.Load.
        Assert.Empty(bundle.AssetNames);
        Assert.Equal("Sun", Scenes.Load("field", SceneMode.Additive)!.Roots.Single().Name);

        bundle.Unload(withAssets: true);
        Assert.Null(Scenes.Load("field", SceneMode.Additive));
        ExpectError("field");
    }

    [Fact]
    public void AsynchronousRequestsEndOnALaterFrame()
    {
        BundleRequest good = Bundle.OpenAsync(Save("text", [], Entry("Note", ".txt", "x")));
        BundleRequest missing = Bundle.OpenAsync(Path.Combine(ScratchFolder, "missing"));
        // Even a missing file must not complete its request at once, so callers can rely on at
        // least one frame between.
        Assert.False(good.IsDone || missing.IsDone);
        Step();
        Assert.True(missing is { IsDone: true, Bundle: null });

        AssetRequest request = good.Bundle!.LoadAsync("note");
        Assert.False(request.IsDone);
        Step();
        Assert.IsType<TextAsset>(request.Asset);
    }

    [Fact]
    public void ADamagedFileOpensAsNull()
    {
        string path = Save("text", ["other"], Entry("Note", ".txt", "some text"));
        byte[] whole = File.ReadAllBytes(path);
        // Tries one flipped bit in each byte, and each shorter length from empty to one byte less
        // than whole.
        for (int at = 0; at < whole.Length; at++)
        {
            byte[] flipped = [.. whole];
            flipped[at] ^= 0x40;
            foreach (byte[] damaged in new[] { flipped, whole[..at] })
            {
                File.WriteAllBytes(path, damaged);
                Assert.Null(Bundle.Open(path));
            }
        }

        Assert.Null(Bundle.Open(ScratchFolder));
        Assert.Null(Bundle.Open(""));
    }

    [Fact]
    public void ForgedLengthsUnderAValidChecksumNeverThrowOrAllocateMuch()
    {
        byte[] whole = new BundleFile("a", ["b", "c"], [Entry("Note", ".txt", "some text"), Entry("More", ".txt", "")]).ToBytes();
        // Makes one to three edits of four bytes each. The last offset, Length - 4, still fits in
        // whole, and the first 12 bytes are left alone by the edits. Mixing small numbers with
        // arbitrary ones gives lengths that are nearly right as well as absurd ones.
        Gen.Select(Gen.Int[12, whole.Length - 4], Gen.OneOf(Gen.Int, Gen.Int[-2, 200])).Array[1, 3].Sample(edits =>
        {
            byte[] forged = [.. whole];
            foreach ((int at, int value) in edits)
                BitConverter.TryWriteBytes(forged.AsSpan(at), value);
            // Without sealing again, the checksum would refuse the file before any forged length
            // was read.
            BundleFile.Seal(forged);

            // Counts this thread alone, so samples running on other threads do not add to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            BundleFile.Parse(forged);
            return GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024;
        }, iter: 5000);
    }

    [Fact]
    public void TheManifestListsEachDependencyOnceAndBeforeItsOwn()
    {
        var manifest = new BundleManifest { Dependencies = { ["a"] = ["b", "c", "d"], ["d"] = ["b", "e"], ["e"] = ["a"] } };
        // "b" is a direct dependency of "a" but also one of "d", so it moves behind "d". The
        // circle from "e" back to "a" must end, and "a" is not listed as its own dependency.
        Assert.Equal(["c", "d", "b", "e"], manifest.AllDependenciesOf("a"));
        Assert.Empty(manifest.AllDependenciesOf("unknown"));
    }

    /// <summary>
    /// Kept out of line so that no reference to the loaded asset lingers in the caller's frame,
    /// which would keep it from being released as unused.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int IdOf(Bundle bundle, string name) => bundle.Load(name)!.InstanceId;
}
