/*
 * Checks that a world object keeps only what belongs to it when templates, rings and pets load
 * late or not at all. The tests feed lands and marches straight into the map's handlers, remove or
 * replace them while a load may be pending, then draw or pass time and look at the nodes. Several
 * hold on to a node or sprite from before the change, to tell reuse from replacement.
 */
using Client2Server;

namespace Marchlands.Tests;

/// <summary>Templates and effects that are missing, or that arrive after their object has gone on to something else.</summary>
public sealed class WorldTemplateTests : WorldTest
{
    private const int ArcaneSkin = 5, DrakeSkill = 3401;

    /// <summary>
    /// The skin's model is found under 100 + 5 = 105 at level 1. Tests write to its templatePath,
    /// which works only because the client reads the same entry.
    /// </summary>
    private static MapModelSt ArcaneModel => ConfigManager.Instance.GetMapModel(100 + ArcaneSkin, 1)!;

    [Fact]
    public void AMissingTemplateCostsOnlyItsOwnObject()
    {
        AllowError("prefab/nowhere");
        AllowError("Prefab/Nowhere预制物不存在或加载失败");
        ArcaneModel.templatePath = "Prefab/Nowhere";
        // Both castles come in one reply, so the failure of the first must not stop the second
        // from being realised.
        ExpectLog("Prefab/Nowhere预制物不存在或加载失败", () => Reply(ArcaneCastle(X, Y), Castle(X + 2, Y)));

        Assert.Null(World.MapCities[Id(X, Y)].ObjTrans);
        Assert.NotNull(World.MapCities[Id(X + 2, Y)].ObjTrans);
    }

    [Fact]
    public void ATemplateThatIsAlreadyLoadingIsStillRealisedAtOnceWithItsOwnSprite()
    {
        Reply(Castle(X, Y));
        Draw();
        var plain = World.MapCities[Id(X, Y)];
        var plainSprite = plain.SpriteR!;
        World.RemoveTileFromView(Id(X, Y), true);

        ArcaneModel.templatePath = "Effect/Prefab/World/mapRing";
        // Starts the template's load ahead of the push, so that the castle asks for something
        // already on its way.
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, ArcaneModel.templatePath, null, null);
        Push(ArcaneCastle(X, Y));
        Draw();

        // The tile's object is reused, so its sprite must be the new node's. The alpha of 0
        // belongs to the new sprite; the old one keeps 1 and shows that it was not touched through
        // a stale reference.
        Assert.Same(plain, World.MapCities[Id(X, Y)]);
        Assert.Same(plain.ObjTrans!.Get<SpriteRenderer>(), plain.SpriteR);
        Assert.Equal((0, 1), (plain.SpriteR!.Color.A, plainSprite.Color.A));
    }

    [Fact]
    public void ALateRingGoesAndTheNextUseGetsOneOfItsOwn()
    {
        Reply(Fortress(X, Y, 6));
        Draw();
        var node = World.MapStronghold[Id(X, Y)].ObjTrans!;
        // The fortress is removed before its ring has had time to arrive, and the placement then
        // uses the same tile. Exactly two rings are expected on the node, so a late third one
        // would fail the test.
        World.RemoveTileFromView(Id(X, Y), true);
        GameLuaCaller.ShowWaitBuildStronghold(X, Y);
        Pass(0.5f);

        // The footprint is taken by the cached land, and the zone is that land's.
        Assert.Equal([-1, -1], node.GetAllInChildren<ClipMachine>().Select(ring => ring.GetInteger("state")));
        World.SetWaitBuildStrongholdPos(MapUtil.Instance.ChangeMapPos2WorldPoint(new Vector2(X - 1, Y)));
        // Clearing the cache frees the footprint, so coming back to the same tile now gives 99
        // where it gave -1.
        Map.ForceReqClearMap();
        World.SetWaitBuildStrongholdPos(MapUtil.Instance.ChangeMapPos2WorldPoint(new Vector2(X, Y)));
        Assert.Equal([99, 99], node.GetAllInChildren<ClipMachine>().Select(ring => ring.GetInteger("state")));
    }

    [Fact]
    public void APetStandsForItsOwnMarchOnly()
    {
        WalkRobot withdrawn = March(1, 9), flying = March(3, 9);
        withdrawn.PetSkillId.Add(DrakeSkill);
        flying.PetSkillId.Add(DrakeSkill);
        World.AddWorldMarch(withdrawn);
        Draw();
        var node = World.MapMarchs[1].ObjTrans!;
        // March 1 goes while its pet may still be loading, and march 2, which has no pet, takes
        // over its node. Only march 3 may end up with one.
        World.RemoveWorldMarch(withdrawn);
        World.AddWorldMarch(March(2, 9));
        World.AddWorldMarch(flying);
        Pass(0.5f);

        Assert.Same(node, World.MapMarchs[2].ObjTrans);
        Assert.Equal(("2", true), (Assert.Single(node.Children).Name, node.Children[0].Active));
        var pet = Assert.Single(World.MapMarchs[3].ObjTrans!.Children, child => child.Active);
        Assert.Equal(("3", "Troop", 8), (pet.Name, pet.Tag, pet.Layer));
    }

    [Fact]
    public void AHastenedMarchStridesFasterUpToALimit()
    {
        World.AddWorldMarch(March(1, 60));
        Draw();
        var player = World.MapMarchs[1].ObjTrans!.Add<TpSheetUvComp>();
        // Speed is planned time over actual time: 60 / 30 gives 2, 60 / 2 would give 30 but stops
        // at 15, and a march without times runs at 1. Each pass adds march 1 again, which must
        // update the player already on its node.
        foreach (var (planned, seconds, speed) in new[] { (60, 30, 2f), (60, 2, 15f), (0, 0, 1f) })
        {
            var walk = March(1, seconds);
            walk.InitialWalkTime = planned;
            World.AddWorldMarch(walk);
            Assert.Equal(speed, player.Speed, 0.001f);
        }
    }

    /// <summary>
    /// The skin and level here must match those that ArcaneModel looks up, or edits to the model
    /// would not reach this castle.
    /// </summary>
    private static NewEveryLandInfo ArcaneCastle(int x, int y) => Castle(x, y, new() { SkinType = ArcaneSkin, SkinLv = 1 });
}
