/*
 * Logs in, opens the world map and empties it, so that each test starts from a map holding only
 * what it puts there. The helpers build lands and marches and pass them straight to the handlers
 * that server messages would reach, without using the network. Objects fed in this way are queued,
 * and a test calls Draw or lets time pass before it looks at their nodes.
 */
using Client2Server;
using Kiln.Ui;
using Sample.Realm;

namespace Marchlands.Tests;

/// <summary>A test on the sample's world map, emptied of the server's lands and marches, around the player's home.</summary>
public abstract class WorldTest : RunningClientTest
{
    protected const int X = 181, Y = 181;
    protected const int Shield = 10009;

    /// <summary>
    /// Pushes that would add lands or marches on the server's own initiative; the constructor
    /// clears their registrations.
    /// </summary>
    private static readonly int[] WorldPushes = [MsgId.S2CUpdateLandBelong, MsgId.S2CWalkRobotShow];

    protected WorldTest()
    {
        LogIn();
        OpenWorld();
        Pass(0.5f);
        // The pushes are silenced before the map is emptied, as one arriving afterwards would fill
        // it again. Reply and Push still work because they call the handlers directly.
        Array.ForEach(WorldPushes, id => ServerMsgMgr.Instance.GetMsg(id)!.Clear());
        WorldMgr.Instance.ReLoginClearTile();
        Map.ForceReqClearMap();
    }

    protected static WorldObjsMgr World => WorldObjsMgr.Instance;

    protected static BigMapCache Map => CacheMgr.Instance.BigMap;

    /// <summary>
    /// In seconds, while the start and end times of a march are in milliseconds.
    /// </summary>
    protected static int Now => TimeUtil.Instance.GetTimeSec();

    protected static int Id(int x, int y) => MapUtil.GetTileId(x, y);

    /// <summary>
    /// A castle passed in replaces the default whole, so its level and player id are then whatever
    /// the caller set.
    /// </summary>
    protected static NewEveryLandInfo Castle(int x, int y, CastleLandInfo? castle = null) =>
        new() { X = x, Y = y, CellType = MapDefine.MapTypeCity, CastleInfo = castle ?? new() { Lv = 1, PlayerId = 77 } };

    /// <summary>
    /// Starts at full health, as hp is also the initial value, and disappears 600 seconds after the
    /// call.
    /// </summary>
    protected static NewEveryLandInfo Monster(int x, int y, MonsterKind kind, long hp = 100) => new()
    {
        X = x,
        Y = y,
        CellType = MapDefine.MapTypeMonster,
        BossLandInfo = new() { BossId = kind.Id, BossHp = hp, InitialHp = hp, DisappearTime = Now + 600 },
    };

    protected static NewEveryLandInfo Fortress(int x, int y, long alliance) =>
        new() { X = x, Y = y, CellType = MapDefine.MapTypeFortress, AllianceFortressLandInfo = new() { AllianceId = alliance } };

    /// <summary>A stranger's march over four tiles that starts now.</summary>
    protected static WalkRobot March(long id, int seconds) => new()
    {
        WalkOnlyId = id,
        StartX = X + 1,
        StartY = Y,
        GotoX = X + 5,
        GotoY = Y,
        GoRunType = 3,
        StartTime = TimeUtil.Instance.GetTime(),
        OverTime = TimeUtil.Instance.GetTime() + seconds * 1000,
        CurrentSpeed = seconds == 0 ? 0 : 4f / seconds,
    };

    /// <summary>
    /// Delivers lands as the answer to a map request, whereas Push delivers them as an unasked
    /// update.
    /// </summary>
    protected static void Reply(params NewEveryLandInfo[] lands) => World.HandlerNewShowNearMap(new() { Lands = { lands } });

    protected static void Push(params NewEveryLandInfo[] lands) => World.HandlerUpdateLandBelong(new() { Lands = { lands } });

    /// <summary>
    /// A deletion names only the tile, not what stood on it.
    /// </summary>
    protected static void Delete(int x, int y) =>
        World.HandlerUpdateLandBelong(new() { Dels = { new CellPoint { X = x, Y = y } } });

    /// <summary>Realises what is queued, without letting a frame pass.</summary>
    protected static void Draw() => CommandDispather.Instance.OnWorldUpdate();

    /// <summary>
    /// The object must already have its label, or this throws.
    /// </summary>
    protected static UiComponent HudOf(WorldObjectBase shown) => WorldHUDMgr.Instance.FindTip(shown.HudHandle)!.tipUI!;

    /// <summary>
    /// Needs a realised node, so call Draw first.
    /// </summary>
    protected static int EffectsOn(WorldObjectBase shown) => shown.ObjTrans!.GetAllInChildren<AEEffect>().Count;
}
