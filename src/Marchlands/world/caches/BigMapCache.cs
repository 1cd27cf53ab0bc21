using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>What the server has told of the world map's lands, and the positions that the map's views share.</summary>
public sealed partial class BigMapCache : BaseCache
{
    /// <summary>A tile id that names no tile.</summary>
    public const int NoTile = -1;

    private const int WorldBossGrade = 5;
    private const int LandState = 3;
    private const float IndicatorLingerSeconds = 0.2f;

    /// <summary>The castle whose arrival is still to be played.</summary>
    public int MoveCityInTileId = NoTile;

    /// <summary>The castle whose departure is still to be played.</summary>
    public int MoveCityOutTileId = NoTile;

    /// <summary>The tile in the middle of the view.</summary>
    public Vector2 MapCenterPos;

    /// <summary>The middle of the view as a world point.</summary>
    public Vector2 MapCenterPix;

    /// <summary>The tile to mark once the pending map request is answered.</summary>
    public Vector2 Jump2PosSelect;

    /// <summary>Marches of other areas than this are not shown.</summary>
    public int NowSeeAreaNo;

    /// <summary>Where the world stage opens next, in place of the player's castle.</summary>
    public Vector2 JumpWorldScenePos = MapDefine.NO_SELECT_POS;

    public bool JumpWorldScenePosSelect;

    /// <summary>The centre that the last map request was sent for.</summary>
    public Vector2 LastReqPos = MapDefine.NO_SELECT_POS;

    public Vector2 ChgSceneSwitchPos = MapDefine.NO_SELECT_POS;

    private Vector2 _waitBuildStronghold = MapDefine.NO_SELECT_POS;
    private bool _isReqMapData;

    /// <summary>Whether a map request is unanswered. The scripts' indicator shows at once, and goes a moment late.</summary>
    public bool IsReqMapData
    {
        get => _isReqMapData;
        set
        {
            _isReqMapData = value;
            if (value)
                ShowIndicator(true);
            else
                UiTimers.Add(IndicatorLingerSeconds, 1, LaterCloseReqMap, null);
        }
    }

    public override void OnInit()
    {
    }

    public void LaterCloseReqMap(object? param) => ShowIndicator(false);

    /// <summary>Forgets the lands and the requests for them; the centre and the jump targets stay.</summary>
    public void ResetCache()
    {
        ForceReqClearMap();
        _waitBuildStronghold = LastReqPos = ChgSceneSwitchPos = MapDefine.NO_SELECT_POS;
        IsReqMapData = false;
    }

    /// <summary>Where a fortress is being placed: beside the player's castle until something else is stored.</summary>
    public Vector2 GetWaitBuildStrongholdPos()
    {
        if (_waitBuildStronghold == MapDefine.NO_SELECT_POS)
            _waitBuildStronghold = CacheMgr.Instance.Role.MainCityPos + Vector2.One;
        return _waitBuildStronghold;
    }

    public void SetWaitBuildStrongholdPos(Vector2 mapPos) => _waitBuildStronghold = mapPos;

    public bool IsWorldBoss(int bossId) =>
        bossId > 0 && ConfigManager.Instance.DicMonster.GetValueOrDefault(bossId)?.grade == WorldBossGrade;

    public int GetState(NewEveryLandInfo? land) => LandState;

    // The late close may fall into a reset, when there are no scripts to tell.
    private static void ShowIndicator(bool show)
    {
        if (LuaMgr.Inited)
            LuaMgr.Instance.ShowReqMap(show);
    }
}
