/*
 * Tests when bundles are unloaded. An item stays while an owner lives, for three seconds after it
 * was last touched, or while a loaded bundle or a running load needs it. LoopCheck, which also
 * runs by itself as time passes, marks an item Unused in one sweep and unloads it in a later one,
 * whereas UnloadUnUseResources does both in a single call. The tests move the clock with StepFor,
 * in seconds, and read the states through Peek.
 */
using System.Runtime.CompilerServices;
using Kiln.Lua;
using QuickKiln;
using static QuickKiln.ResItem;

namespace Marchlands.Tests;

public sealed class ResSweepTests : ResourceTest
{
    /// <summary>
    /// Ordered from the deepest dependency to the prefab that needs the others.
    /// </summary>
    private static readonly string[] Chain = ["image/wall", "material/wall", "prefab/hut"];

    [Fact]
    public void AChainLivesWithItsOwnerAndGoesTwoSweepsAfterIt()
    {
        StartResources();
        var hut = ReadNow<SceneObject>(ResExtType.Prefab, "Prefab/Hut", instantiate: true)!;
        var material = hut.Get<SpriteRenderer>()!.Material;
        // Ties the whole chain to the life of this copy; the 21 seconds that follow would
        // otherwise be enough to unload it.
        ResFunc.AddLifeRef(hut, "Prefab/Hut");
        StepFor(21);
        AssertChain(ResItemState.Loaded);

        hut.Destroy();
        StepFor(5);
        // One sweep after the owner's end the chain is just marked, and its material is still
        // usable. Five seconds later the next sweep unloads it.
        AssertChain(ResItemState.Unused);
        Assert.True(material.IsAlive());
        StepFor(5);
        AssertChain(ResItemState.Unloaded);
        Assert.False(material.IsAlive());
        Assert.True(ReadNow<SceneObject>(ResExtType.Prefab, "Prefab/Hut")!.Get<SpriteRenderer>()!.Material.IsAlive());
    }

    [Fact]
    public void ASlowLoadKeepsTheDependenciesThatItHasOpened()
    {
        StartResources();
        SceneObject? hut = null;
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, "Prefab/Hut", null, (read, _) => hut = read);
        // Stops in the middle of the load: the picture's bundle is open, but nothing that uses it
        // is loaded yet.
        StepUntil(() => Peek("image/wall").IsOpen);

        // The last bundle of the chain takes twenty seconds to open.
        Peek("prefab/hut").ChangeState_EditorOnly(ResItemState.Loading);
        StepFor(20);
        // The state is put back so that LoadSync does the load that was held up.
        Peek("prefab/hut").ChangeState_EditorOnly(ResItemState.Unloaded);
        Peek("prefab/hut").LoadSync(null);

        StepUntil(() => hut is not null);
        // A live texture shows that the sweeps of those twenty seconds spared the dependencies of
        // the unfinished load.
        Assert.True(hut!.Get<SpriteRenderer>()!.Material!.MainTexture.IsAlive());
    }

    [Fact]
    public void ATouchProtectsForThreeSecondsAndReadBundleOwnsNoDependency()
    {
        StartResources();
        ResFunc.ReadBundle(this, "prefab/hut", _ => { }, sync: true);
        // At 2.9 s the touch still protects the chain; with the 0.2 s below it is 3.1 s and the
        // protection is over.
        StepFor(2.9f);
        ResFunc.UnloadUnUseResources();
        AssertChain(ResItemState.Loaded);

        StepFor(0.2f);
        ResFunc.UnloadUnUseResources();
        // ReadBundle gives its owner to the named bundle alone, so the prefab stays while the
        // picture and the material go.
        Assert.Equal([ResItemState.Unloaded, ResItemState.Unloaded, ResItemState.Loaded], Chain.Select(name => Peek(name).State));
    }

    [Fact]
    public void PlainAndScriptOwnersCountUntilTheyAreCollected()
    {
        StartResources();
        using var lua = new LuaState();
        lua.DoString("panel = {}");
        ReadWithShortLivedOwners(lua);
        StepFor(3.1f);

        Collect();
        // The plain object has been collected and its bundle goes. The table is still held by the
        // global panel, so the picture stays until that is set to nil.
        Assert.Equal((ResItemState.Unloaded, ResItemState.Loaded), (Peek("text/note").State, Peek("image/wall").State));
        lua.DoString("panel = nil");
        Collect();
        Assert.Equal(ResItemState.Unloaded, Peek("image/wall").State);

        void Collect()
        {
            // The order matters: .NET objects and their finalizers come first, as they may let go
            // of script tables, then Lua's own collection, and last the sweep that looks for
            // owners.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            lua.Collect();
            ResFunc.UnloadUnUseResources();
        }
    }

    [Fact]
    public void ASweepUnloadsFiftyNewestFirstAndSparesTheRevived()
    {
        var names = Enumerable.Range(0, 60).Select(i => $"many/{i}").ToList();
        names.ForEach(name => Source.Write(name + ".txt", name));
        var manager = StartResources();
        names.ForEach(name => ResFunc.ReadBundle(null, name, _ => { }, sync: true));
        StepFor(3.1f);

        // The first sweep marks all 60 and the second unloads at most 50, beginning with the
        // newest. That takes many/59 down to many/10 and leaves the first ten.
        manager.LoopCheck();
        manager.LoopCheck();
        Assert.Equal(names[..10], names.Where(name => Peek(name).IsOpen));

        // Asking for the item touches it and takes it off the list of unused ones, so the next
        // sweep unloads the other nine and spares many/3.
        manager.GetResItem(null, names[3]);
        manager.LoopCheck();
        Assert.Equal([names[3]], names.Where(name => Peek(name).IsOpen));
    }

    [Fact]
    public void TheTeardownReleasesEverythingAndClosesLateArrivals()
    {
        Source.Write("Late.scene.json", "{}");
        var manager = StartResources();
        var texture = ReadNow<Texture>(ResExtType.Texture, "Image/Wall", owner: this);
        // This load is still running when the manager is torn down, and its callback must not be
        // called any more.
        ResFunc.ReadBundle(null, "late", _ => Assert.Fail("answered"), sync: false);

        manager.OnDestroy();
        Step(5);

        // The teardown ignores owners: the test itself still owns the texture.
        Assert.False(texture.IsAlive());
        // The scene cannot be loaded, which shows that the late bundle was closed when it arrived.
        Assert.Null(Scenes.Load("Late", SceneMode.Additive));
        ExpectError("Late");
        Assert.True(manager.InitMgr());
        // After a new InitMgr the ids start from 1 again.
        Assert.Equal(1, ResFunc.ReadTextureForLua(null, "Image/Wall", null, null));
    }

    private static void AssertChain(ResItemState state) => Assert.All(Chain, name => Assert.Equal(state, Peek(name).State));

    /// <summary>
    /// Kept as a call of its own so that no local of the test holds the owners; inlined, they could
    /// outlive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ReadWithShortLivedOwners(LuaState lua)
    {
        ResFunc.ReadBundle(new object(), "text/note", _ => { }, sync: true);
        // The LuaTable object is as short-lived as the plain owner above, so what counts for this
        // bundle is the script's table behind it.
        ResFunc.ReadBundle(lua.Globals.Get<LuaTable>("panel"), "image/wall", _ => { }, sync: true);
    }
}
