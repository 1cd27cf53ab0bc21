/*
 * Checks what the client and its scripts learn when they ask about a tile: icon, type, names, the
 * nearest monster, the angle of an arrow and a wonder's label. Records go straight into the map
 * cache or arrive as a server reply, and the answers come from WorldResMgr and GameLuaCaller. Some
 * calls use places off the map, which have to give a neutral answer.
 */
using Client2Server;
using Kiln.Ui;
using Sample.Realm;

namespace Marchlands.Tests;

public sealed class WorldLookupTests : WorldTest
{
    private static WorldResMgr Res => WorldResMgr.Instance;

    [Fact]
    public void ATilesIconAndTypeAreThoseOfWhatStandsOnIt()
    {
        CacheMgr.Instance.Role.MAllianceInfo.Id = 5;
        // Read before any record is stored, since a tile without an icon of its own has to fall
        // back to this ground picture.
        string ground = LoaderHelper.Instance.GetTileImgName(MapDefine.MapLayerBg, new Vector2(X, Y));
        (NewEveryLandInfo Land, string Icon, int Type)[] cases =
        [
            (new() { CellType = 4, BossLandInfo = new() }, "dibiao", 4),
            (new() { CellType = 1 }, ground, 1),
            (new() { CellType = 7, StationLandInfo = new() { AllianceId = 5 } }, "myStation", 7),
            (new() { CellType = 7, StationLandInfo = new() { AllianceId = 6 } }, "otherStation", 7),
            (new() { CellType = 19, CastleInfo = new() { Lv = 999, SkinType = 2, SkinLv = 2 } }, "castle_iron_2", 100),
            (new() { CastleInfo = new() { Lv = 999, SkinType = 2, SkinLv = 9 } }, "playerCity3", 100),
            (new() { AllianceFortressLandInfo = new() { Lv = 9 } }, "relic", 17),
        ];
        foreach (var (land, icon, type) in cases)
        {
            (land.X, land.Y) = (X, Y);
            // Each record replaces the one before on the same tile. The fortress has to come last,
            // because the check of the neighbouring tile below relies on its being there.
            Map.ChangeNewTileData(land);
            Assert.Equal((icon, type), (Res.GetLandSpriteName(X, Y), GameLuaCaller.GetMapType(X, Y)));
        }

        // A fortress covers 2 by 2 tiles, so its neighbour across the corner is 17 too. Column 362
        // lies off the map and gives -1.
        Assert.Equal((17, -1), (GameLuaCaller.GetMapType(X + 1, Y + 1), GameLuaCaller.GetMapType(362, 0)));
        Assert.Null(GameLuaCaller.GetMapPosSprite(-1, 0));
    }

    [Fact]
    public void OddNamesAndFramesAnswerNothing()
    {
        Assert.All(new[] { "", "0", "blank", "grass", "unheard_01" }, name => Assert.Null(Res.GetLandNameBySpriteName(name)));
        // The frames are split at the bar by kind: the first is 12, "x" is no number and the third
        // is missing, so both of these give 0.
        ConfigManager.Instance.GetMapModel(MapDefine.MapTypeMonster, MonsterKind.Orc.Id)!.model = "12|x";
        Assert.Equal([12, 0, 0], Enumerable.Range(0, 3).Select(kind => Res.GetMonsterFrameId(MonsterKind.Orc.Id, kind)));
    }

    [Fact]
    public void TheSearchKeepsToTwoQuadrantsAndADeletionOffTheMapHitsNothing()
    {
        Vector2 Find() => GameLuaCaller.FindMonsterByLv(MonsterKind.Orc.Level);
        Reply(Monster(X + 1, Y - 1, MonsterKind.Orc), Monster(X - 7, Y - 8, MonsterKind.Orc));
        // The search starts from the player's castle. With no castle in the cache it answers zero,
        // although two monsters are there.
        Assert.Equal(Vector2.Zero, Find());

        Reply(Castle(X, Y));
        // (X - 1) * 10000 + Y + 10000 equals the id of the castle's tile. If this deletion removed
        // the castle, the search would give zero again.
        Delete(X - 1, Y + 10000);
        // The monster at (X + 1, Y - 1) is nearer but stands in a quadrant that is not searched.
        Assert.Equal(new Vector2(X - 7, Y - 8), Find());
    }

    [Fact]
    public void AnArrowPointsFromTheMiddleOfTheScreenAtATile()
    {
        var middle = UiRoot.Current.Size / 2;
        // Going 20 up in x and 20 down in y moves a point sideways to the right at the same
        // height. Right is -90 and left is 90, so the angle counts from straight up and against
        // the clock.
        Assert.Equal(-90, GameLuaCaller.GetMapPixPosAngle(new Vector2(X + 20, Y - 20), middle), 1f);
        Assert.Equal(90, GameLuaCaller.GetMapPixPosAngle(new Vector2(X - 20, Y + 20), middle), 1f);
    }

    [Fact]
    public void AnAlliancesNamesCannotColourAWondersLabel()
    {
        var tile = WonderSite.All[0].Tile;
        // The view has to move to the wonder first, so that it gets a map object and a label.
        GameLuaCaller.SwitchPos(tile.X, tile.Y, false, false, null, null, false);
        // Both names could pass for markup: the short name turns into "[b]" once it is put in
        // brackets, and the long one carries a colour tag. Each has to be escaped by itself,
        // leaving only the label's own colour tag active.
        var held = new WonderLandInfo { AllianceId = 9, AllianceShortName = "b", AllianceName = "[color=#00ff00]x" };
        Reply(new NewEveryLandInfo { X = tile.X, Y = tile.Y, WonderInfo = held });
        Draw();

        string shown = HudOf(World.MapWonders[IdOf(tile)]).Child("TxtAllianceName")!.Text;
        Assert.Equal($"[color=#D9C273]{TextMarkup.Escape("[b]")}[/color]{TextMarkup.Escape(held.AllianceName)}", shown);
    }
}
