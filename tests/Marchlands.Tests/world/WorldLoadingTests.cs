/*
 * Checks that loading the world goes on when something is missing: a map resource that cannot be
 * read, or the scene object that the world is normally placed under.
 */
using Sample.Realm;

namespace Marchlands.Tests;

public sealed class WorldLoadingTests : RunningClientTest
{
    [Fact]
    public void AMapThatCannotBeReadIsEmptyAndLetsTheQueueGoOn()
    {
        AllowError("nowhere");
        LoaderHelper.Instance.m_LoaderType = LoaderHelper.LoaderType.BigMap;
        var (map, queue, wentOn) = (new MissingMap(), QueueLoadMgr.Instance, false);
        queue.Init();
        queue.AddLoadTask(map);
        // The second task is the probe: it can only run if the failed map still reports its load
        // as done. The map then answers "blank" and 0 instead of throwing.
        queue.AddLoadTask(new LoadTaskSingle(() => wentOn = true, asyn: false));
        queue.StartLoad();

        WaitUntil("the next task runs", () => wentOn, limit: 2);
        Assert.Equal(("blank", 0), (map.GetTileImgName(MapDefine.MapLayerBg, Vector2.One), map.GetMarkType(Vector2.One)));
    }

    [Fact]
    public void TheMapIsBuiltWithoutAVirtualScene()
    {
        LogIn();
        // Renaming the object makes a lookup by name fail, so the world scene has to stand without
        // a parent and still show the home tile.
        Scenes.Find("VirtualScene")!.Name = "Renamed";

        // The sample's scripts look for the ground by its path.
        Spy("GameStageOnEnter");
        GameLuaCaller.ChangeStage(GameStageType.World);
        WaitUntil("the map is ready", GameStageMachine.Instance.IsWorldStage);

        Assert.Null(WorldMgr.Instance.TransWorldScene!.Parent);
        Assert.True(WorldMgr.Instance.IsInViewTile(IdOf(Geography.Home)));
    }

    private sealed class MissingMap() : MapLoader("nowhere");
}
