/*
 * Checks the objects on the world map through their whole life: created from server records, drawn
 * with labels and effects, faded out, pooled and used again. Reply, Push and Delete bring in
 * records as the server would, and the tests then look at World's dictionaries, which are keyed by
 * tile id or march id, and at the Map cache. Changes need frames or time to show, so Frames or
 * Pass has to come before the checks. Several tests send broken or misplaced records and expect
 * the others to be unharmed. Tile ids are x * 10000 + y, so a tile off the map can share the id of
 * a real one.
 */
using Client2Server;
using Kiln.Ui;
using Sample.Realm;

namespace Marchlands.Tests;

public sealed class WorldObjectTests : WorldTest
{
    [Fact]
    public void ADeletedCastleFadesOutUnlessItIsSentAgain()
    {
        Reply(Castle(X, Y), Castle(X + 2, Y));
        Frames(2);
        Delete(X, Y);
        Delete(X + 2, Y);
        Pass(0.2f);
        // After 0.2 s both castles are still fading and remain in the dictionary. The new record
        // then has to stop one fade and restore full alpha, while the other runs to its end.
        Assert.Equal(2, World.MapCities.Count);

        Reply(Castle(X, Y));
        Pass(1);
        Assert.Equal(Id(X, Y), Assert.Single(World.MapCities).Key);
        Assert.Equal(1, World.MapCities[Id(X, Y)].SpriteR!.Color.A);

        // Recycled in mid-fade, it clears its tile a second time, and must still be pooled only once.
        Delete(X, Y);
        // Counted after the deletion but before the recycling, so the difference shows this one
        // castle returning exactly once.
        int pooled = WorldObjectCity.Pool.BufferSize;
        World.RemoveTileFromView(Id(X, Y), true);
        Assert.Equal(pooled + 1, WorldObjectCity.Pool.BufferSize);
    }

    [Fact]
    public void ALateEffectOrAnOldTimerNeverActsOnTheNextUse()
    {
        var shown = ShowCastle(shieldSeconds: 0);
        // The effect is requested just before the castle is recycled, so it finishes loading when
        // the object already serves its next use and has to be dropped.
        WorldResMgr.Instance.UpdateTileEff(shown, 10002, true, false, WorldObjectBase.NoEnd);
        // ShowCastle has to hand back the same pooled object, or the checks that follow would
        // prove nothing about reuse.
        Assert.Same(shown, ShowCastle(shieldSeconds: 0));
        Pass(0.5f);
        Assert.Equal(0, EffectsOn(shown));

        WorldResMgr.Instance.UpdateTileEff(shown, 10001, true, false, Now + 1);
        // Asking twice for the same effect must leave one copy, and it goes when its end time has
        // passed.
        WorldResMgr.Instance.UpdateTileEff(shown, 10001, true, false, Now + 1);
        Pass(0.5f);
        Assert.Equal(1, EffectsOn(shown));
        Pass(3);
        Assert.Equal(0, EffectsOn(shown));

        ShowCastle(shieldSeconds: 2);
        Pass(0.5f);
        // The timer of the 2 s shield is still running when the castle is recycled. If it acted on
        // the new use, the 60 s shield would be gone after these 5 s.
        ShowCastle(shieldSeconds: 60);
        Pass(5);
        Assert.NotNull(shown.EffectCache[Shield]);
    }

    [Fact]
    public void BadRecordsCostOnlyThemselves()
    {
        AllowError("mapModel 表中找不到遗迹资源配置99");
        var summoned = Monster(X + 1, Y, MonsterKind.Orc);
        // Its unit entry is removed below, so this monster has to be drawn without the data that
        // goes with its kind.
        summoned.CellType = MapDefine.MapTypeCallMonster;
        ConfigManager.Instance.DicUnitBase.Remove(MonsterKind.Orc.Id);
        var gathered = new ResLandInfo { ResType = 1, Lv = 1, ForceState = MapDefine.ForceStateCollection, RareReward = "{oops" };
        // The sound castle comes last on purpose: an exception in any record before it would keep
        // it from being drawn.
        Push(
            Castle(X - 1, 10000 + Y), summoned, Monster(X + 2, Y, MonsterKind.Orc with { Id = 1 }),
            new() { X = X + 3, Y = Y, RelicInfo = new() { RelicId = 99 } },
            new() { X = X + 4, Y = Y, WorldRobotLandInfo = new() { ProtoId = -5 } },
            new() { X = X, Y = Y + 1, CellType = MapDefine.MapTypeRes, ResInfo = gathered }, Castle(X, Y + 2));
        Frames(3);

        // The first castle lies off the map but shares the id of (X, Y), so that tile has to stay
        // empty.
        Assert.Null(Map.GetNewTileData(Id(X, Y)));
        Assert.NotNull(World.MapMonsters[Id(X + 1, Y)].ObjTrans);
        Assert.Equal("flag_1", World.MapRes[Id(X, Y + 1)].GetSpriteName());
        Assert.NotNull(Assert.Single(World.MapCities).Value.ObjTrans);
    }

    [Fact]
    public void AnEntryOffTheMapLeavesTheTileWhoseIdItSharesAlone()
    {
        var castle = Castle(X, Y);
        (castle.GridX, castle.GridY) = (X / 10, Y / 10);
        Reply(castle, Monster(X + 2, Y, MonsterKind.Orc));
        Frames(2);

        // (X - 1, 10000 + Y) has the id of the castle's tile, and (X / 10 - 1, 10000 + Y / 10) that of the castle's grid.
        World.HandlerNewShowNearMap(new()
        {
            RemoveXY = { new RemoveXY { X = X - 1, Y = 10000 + Y }, new RemoveXY { X = X / 10 - 1, Y = 10000 + Y / 10 } },
        });
        // (X + 1) * 10000 + 10000 + Y is the id of the orc's tile, yet the orc must not show a
        // hit.
        World.UpdateWorldMonsterHp(new MonsterDamageInfo { PosX = X + 1, PosY = 10000 + Y, CostHp = 50 });
        // A second outlasts a fade, so a castle wrongly deleted would be gone by the check.
        Pass(1);

        Assert.Same(castle, Map.GetNewTileData(Id(X, Y)));
        Assert.True(World.MapCities.ContainsKey(Id(X, Y)));
        Assert.False(HudOf(World.MapMonsters[Id(X + 2, Y)]).Child("WidgetHurt")!.Visible);
        // Two removals and one hit off the map make three log lines.
        Assert.Equal(3, LogLines.Count(line => line.Contains("is off the map", StringComparison.Ordinal)));
    }

    [Fact]
    public void MarchesGoByTheClockAndEndWhateverTheyLack()
    {
        MapDefine.RunSkin[7] = [];
        // The last march takes no time and, below, covers no distance. Dividing by either would
        // put NaN into the line mesh, which the tangent check would catch.
        WalkRobot plain = March(1, 4), noSkin = March(2, 4), noPet = March(3, 4), noTime = March(4, 0);
        noSkin.GoRunType = 7;
        noPet.PetSkillId.Add(12345);
        (noTime.GotoX, noTime.GotoY) = (noTime.StartX, noTime.StartY);
        World.HandlerUpdateWalkRobot(new() { ShowTye = 1, WalkRobots = { noSkin, noPet, noTime, plain } });
        Frames(2);
        Assert.DoesNotContain(MarchLineMgr.Instance!.LinesMesh!.Tangents.ToArray(), tangent => float.IsNaN(tangent.X));
        // The unknown pet skill must not keep the troop itself from being shown.
        Assert.True(World.MapMarchs[3].ObjTrans!.Children[0].Active);

        // StartTime is in milliseconds and the method takes seconds. Dividing by 1000.0 keeps the
        // fraction, and a given time makes the position independent of the frames run so far.
        World.MapMarchs[1].UpdateArmyPos(plain.StartTime / 1000.0 + 2.2);
        Assert.True(Vector2.Distance(MarchControl.GetWorldPos(X + 3, Y), World.MapMarchs[1].ObjTrans!.Position.XY()) < 0.001f);
        // The marches last 4 s at most, so all of them, broken or not, have to be gone with their
        // lines.
        Pass(4.5f);
        Assert.Empty(World.MapMarchs);
        Assert.Equal(0, MarchLineMgr.Instance.LastVisiableLineCount);
    }

    /// <summary>
    /// Without an alliance only the player's own march and the one aimed at the player stay. With
    /// alliance 5 its two marches stay as well. The id 0 must not count as a shared alliance, or
    /// the stranger's march would be kept.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(5L)]
    public void AMapReplyTakesOffTheMarchesThatDoNotConcernThePlayer(long alliance)
    {
        var role = CacheMgr.Instance.Role;
        role.MAllianceInfo.Id = alliance;
        WalkRobot stranger = March(1, 60), own = March(2, 60), aimedAtUs = March(3, 60);
        WalkRobot ours = March(4, 60), aimedAtOurs = March(5, 60);
        own.PlayerId = role.PlayerId;
        aimedAtUs.TargetPlayerName = role.PlayerName;
        (ours.AllianceId, aimedAtOurs.TargetAllianceId) = (5, 5);
        WalkRobot[] walks = [stranger, own, aimedAtUs, ours, aimedAtOurs];
        Array.ForEach(walks, World.AddWorldMarch);
        Draw();

        // The reply also names a march that is not on the map and an empty record, which have to
        // be ignored.
        World.HandlerNewShowNearMap(new() { RemoveWalks = { walks, new WalkRobot { WalkOnlyId = 9 }, new WalkRobot() } });

        long[] kept = alliance > 0 ? [2, 3, 4, 5] : [2, 3];
        Assert.Equal(kept, World.MapMarchs.Keys.Order());
        // Only the ids of this test are compared, as the cache may hold lines of other marches.
        Assert.Equal(kept, CacheMgr.Instance.WorldTroop.WalkLines.Keys.Where(id => id <= walks.Length).Order());
    }

    [Fact]
    public void HudsShowGreatDamageAndPlainNamesAndRestInThePool()
    {
        Reply(
            Monster(X, Y, MonsterKind.Orc, hp: 20_000_000_000),
            Castle(X + 2, Y, new() { PlayerId = 77, AllianceId = 5, AllianceShortName = "b", PlayerName = "[size=99]x" }));
        Frames(2);
        // 5.1 of 20 thousand million is 25.50 %. Both numbers exceed the range of an int, so the
        // share has to be worked out in a wider type.
        World.UpdateWorldMonsterHp(new MonsterDamageInfo { PosX = X, PosY = Y, CostHp = 5_100_000_000 });
        var boss = (BigMapBossHud)HudOf(World.MapMonsters[Id(X, Y)]);
        Assert.Equal("-25.50%", boss.Child("WidgetHurt.TxtHurtNum")!.Text);
        // Either text is accepted, as a second may tick over during the frames before.
        Assert.Matches("^00:(10:00|09:59)$", boss.Child("ProgHp.TxtTime")!.Text);
        var name = HudOf(World.MapCities[Id(X + 2, Y)]).Child<UiText>("TxtPlayerName")!;
        // With markup off, the size tag in the player's name is shown as plain text.
        Assert.Equal(("[b][size=99]x", false), (name.Text, name.Markup));

        World.RemoveTileFromView(Id(X, Y), true);
        // A label in the pool must not go on counting, or its timer would act on the next object
        // that uses it.
        Assert.False(UiTimers.Exists(boss.OnCountDown));
    }

    [Fact]
    public void AnOccupiedTileHidesItsDecorationAndTheTreeInFrontUntilEachIsFreeAgain()
    {
        var (tile, front) = DecoratedTileWithATreeInFront();
        Reply(Castle((int)tile.X, (int)tile.Y));
        Assert.Equal((false, false), (IsDecorated(tile), IsDecorated(front)));

        // The trees in front of a castle that has gone come back with its own decoration.
        Delete((int)tile.X, (int)tile.Y);
        Pass(1);
        Assert.Equal((true, true), (IsDecorated(tile), IsDecorated(front)));

        Reply(Castle((int)tile.X, (int)tile.Y));
        // The tile in front gets a castle of its own. When the first castle goes, its decoration
        // returns, but the tree in front has to wait until the second castle is gone too.
        Push(Castle((int)front.X, (int)front.Y));
        Delete((int)tile.X, (int)tile.Y);
        // Decorations come back only when the deleted castle has finished fading, so a second has
        // to pass.
        Pass(1);
        Assert.Equal((true, false), (IsDecorated(tile), IsDecorated(front)));

        Delete((int)front.X, (int)front.Y);
        Pass(1);
        Assert.True(IsDecorated(front));
    }

    [Fact]
    public void AGatheringFlagShowsTheHoldersSideAndTurnsToItsRewardFormWhenTheRewardIsDue()
    {
        var models = ConfigManager.Instance.DicMapModel;
        var plain = ConfigManager.Instance.GetMapModel(MapDefine.MapTypeRes, 1, 1)!;
        foreach (int resType in new[] { 3, 6 })
            models.TryAdd((MapDefine.MapTypeRes * 100000) + (resType * 100) + 1, plain);
        // The first flag's reward falls due in 2 s, the second's is due already and the third has
        // none. After 3 s only the first flag changes, from flag_1 to flag_rwd_1.
        long own = CacheMgr.Instance.Role.PlayerId;
        Reply(
            Gathered(X, Y, resType: 3, player: 77, rewardAt: Now + 2),
            Gathered(X + 1, Y, resType: 1, player: own, rewardAt: Now - 1),
            Gathered(X + 2, Y, resType: 6, player: 77, rewardAt: null));
        Frames(2);
        Assert.Equal(["flag_1", "flag_rwd_2", "flag_4"], FlagsAt(X, X + 1, X + 2));

        Pass(3);
        Assert.Equal(["flag_rwd_1", "flag_rwd_2", "flag_4"], FlagsAt(X, X + 1, X + 2));
    }

    [Fact]
    public void AMonstersLabelCountsDownToItsLeavingButAWorldBossShowsOnlyItsHitPoints()
    {
        var monster = Monster(X, Y, MonsterKind.Orc);
        // The label shows 3, then 1 after 2 s. After 4 s it stays at zero instead of going
        // negative, and its timer is removed.
        monster.BossLandInfo.DisappearTime = Now + 3;
        Reply(monster, Monster(X + 3, Y, MonsterKind.Dragon));
        Frames(2);
        var label = (BigMapBossHud)HudOf(World.MapMonsters[Id(X, Y)]);
        var time = label.Child<UiText>("ProgHp.TxtTime")!;
        Assert.Equal("00:00:03", time.Text);

        Pass(2);
        Assert.Equal("00:00:01", time.Text);
        Pass(2);
        Assert.Equal(("00:00:00", false), (time.Text, UiTimers.Exists(label.OnCountDown)));

        var boss = HudOf(World.MapMonsters[Id(X + 3, Y)]);
        // The boss's time text is made transparent rather than removed, so the element can still
        // be found.
        Assert.Equal((0f, 1f), (boss.Child("ProgHp.TxtTime")!.Alpha, boss.Child("ProgHp.TxtPct")!.Alpha));
    }

    [Theory]
    [InlineData(9, 0, 0, 0, 3000)] // a behaviour with no looks of its own is drawn as an attack
    [InlineData(3, 0, 0, 1, 3001)]
    [InlineData(3, 7, 0, 1, 3031)] // an attack of a rally
    [InlineData(4, 0, 0, 1, 3011)]
    [InlineData(4, 0, 1, 1, 3021)] // a gathering march coming home with its goods
    [InlineData(5, 0, 1, 0, 3010)]
    [InlineData(5, 0, 0, 0, 3020)]
    public void AMarchIsDrawnInTheSkinOfItsBehaviourAndSide(int behaviour, long rally, int goodsHome, int side, int look)
    {
        // Each of the sample's looks is a number times ten plus a direction; a list holds one look a line type.
        static List<int> Looks(params int[] firsts) => [.. firsts.SelectMany(first => Enumerable.Range(first, 4))];
        // The list is chosen by behaviour, with 103 for a rally's attack, and the place in it is
        // the side plus 4 when goods come home. Behaviour 4 with goods on side 1 takes place 5 of
        // 3010 to 3013, 3020 to 3023, which is 3021. Behaviour 9 has no list and uses that of 3.
        var skins = MapDefine.RunSkin;
        skins.Remove(9);
        (skins[3], skins[103]) = (Looks(3000), Looks(3030));
        (skins[4], skins[5]) = (Looks(3010, 3020), Looks(3020, 3010));
        var walk = March(1, 60);
        (walk.GoRunType, walk.MassId, walk.IsGetResHome) = (behaviour, rally, goodsHome);
        walk.PlayerId = side == MapDefine.ForceRunMine ? CacheMgr.Instance.Role.PlayerId : 77;

        World.HandlerUpdateWalkRobot(new() { ShowTye = 1, WalkRobots = { walk } });
        Frames(2);
        var player = World.MapMarchs[1].ObjTrans!.Children[0].Get<TpSheetUvComp>()!;
        var clip = ConfigManager.Instance.DicActionFrame.Values.Single(row => row.tpsheetClipName == player.PlayClipName);
        // Dividing the clip's id by ten drops the direction, so the result does not depend on
        // which way the march faces.
        Assert.Equal((look, true), (clip.id / 10, player.IsWork));
    }

    [Fact]
    public void APooledSpriteKeepsNothingOfItsLastUse()
    {
        // Scale and rotation are changed before the sprite goes back; the Same check proves that
        // it is this sprite that comes out again, reset.
        var sprite = WorldPoolMgr.Instance.GetSpriteFromPool();
        (sprite.LocalScale, sprite.LocalEulerAngles) = (new Vector3(0.7f), new Vector3(0, 180, 0));
        WorldPoolMgr.Instance.RemoveSpriteToPool(sprite);
        Assert.Same(sprite, WorldPoolMgr.Instance.GetSpriteFromPool());
        Assert.Equal((Vector3.One, Quaternion.Identity), (sprite.LocalScale, sprite.LocalRotation));
    }

    [Fact]
    public void AFortressMayOverlapOnlyZonesOfItsOwnAlliance()
    {
        long own = CacheMgr.Instance.Role.MAllianceInfo.Id = 5;
        Map.SetWaitBuildStrongholdPos(new Vector2(X, Y));
        // A zone reaches from -5 to +6. The planned one ends at X + 6, where the own fortress's
        // zone begins: an overlap, but allowed. The zone at X - 12 ends at X - 6, just clear of X
        // - 5. The one at Y + 11 begins at Y + 6 and overlaps for alliance 6.
        NewEveryLandInfo[] others = [Fortress(X + 11, Y, own), Fortress(X - 12, Y, 6), Fortress(X, Y + 11, 6)];
        // The records add up, as each element stores one more fortress before it checks.
        Assert.Equal([true, true, false], others.Select(land =>
        {
            Map.ChangeNewTileData(land);
            return World.CheckNoCrossOtherFortress();
        }));

        // A record that replaces a fortress leaves its zone behind.
        Map.ChangeNewTileData(Castle(X, Y + 11));
        Map.RemoveNewTileData(Id(X, Y + 11));
        Assert.False(World.CheckNoCrossOtherFortress());
    }

    [Fact]
    public void ABattlefieldPushOnTheWorldMapIsOnlyStored()
    {
        var battlefield = WorldBattlefieldMgr.Instance;
        battlefield.UpdateBattlefieldLandInfo(new() { Land = Castle(20, 20) });
        battlefield.StartCache();
        // The record can be found in the battlefield's cache, but no city object is made for it
        // while the world map is shown.
        Assert.NotNull(battlefield.GetNewTileData(Id(20, 20)));
        Assert.Empty(battlefield.MapCities);
    }

    /// <summary>
    /// The reward is JSON keyed by the time when it is due: 100 gives {"100": {"1": 5}}. A null
    /// time gives an empty text, which means no reward.
    /// </summary>
    private static NewEveryLandInfo Gathered(int x, int y, int resType, long player, int? rewardAt) => new()
    {
        X = x,
        Y = y,
        CellType = MapDefine.MapTypeRes,
        ResInfo = new()
        {
            ResType = resType,
            Lv = 1,
            PlayerId = player,
            ForceState = MapDefine.ForceStateCollection,
            RareReward = rewardAt is { } at ? $$$"""{"{{{at}}}": {"1": 5}}""" : "",
        },
    };

    /// <summary>
    /// Single makes the test fail when a tile has no flag or more than one, for example when an old
    /// flag stays beside its new form.
    /// </summary>
    private static string[] FlagsAt(params int[] columns) => [.. columns.Select(x => World.MapRes[Id(x, Y)].ObjTrans!
        .GetAllInChildren<SpriteRenderer>().Select(flag => flag.Sprite?.Name ?? "").Single(name => name.StartsWith("flag")))];

    private static bool IsDecorated(Vector2 tile) =>
        WorldMgr.Instance.GetTileTransformData(MapUtil.GetTileId(tile))!.ShowTra!.Active;

    /// <summary>A tile near home whose decoration can be hidden, with such a tree on the tile in front of it.</summary>
    private static (Vector2 Tile, Vector2 Front) DecoratedTileWithATreeInFront()
    {
        var terrain = LoaderHelper.Instance;
        // A tile counts only if its decoration is on show, is not marked as permanent and does not
        // stand on water.
        bool CanHide(Vector2 tile) =>
            WorldMgr.Instance.GetTileTransformData(MapUtil.GetTileId(tile)) is { ShowTra.Active: true, NoDelShow: false }
            && terrain.GetMarkType(tile) != MapDefine.MarkWater;

        // Covers offsets -8 to 8 on both axes. First throws if no pair fits, so a changed map
        // fails loudly instead of testing nothing.
        var near = Enumerable.Range(-8, 17);
        var tiles = near.SelectMany(dx => near.Select(dy => new Vector2(X + dx, Y + dy)));
        var tile = tiles.First(tile => CanHide(tile) && CanHide(tile + Vector2.UnitX)
            && terrain.GetTileImgName(MapDefine.MapLayerShow, tile + Vector2.UnitX).Contains("tree_", StringComparison.Ordinal));
        return (tile, tile + Vector2.UnitX);
    }

    private static WorldObjectCity ShowCastle(int shieldSeconds)
    {
        // Recycling the old castle first puts its object into the pool, from which the new record
        // takes it again. The tests of reuse depend on this order.
        World.RemoveTileFromView(Id(X, Y), true);
        Reply(Castle(X, Y, new() { Lv = 1, CoverOverTime = { new IntToIntKV { Value = Now + shieldSeconds } } }));
        Draw();
        return World.MapCities[Id(X, Y)];
    }
}
