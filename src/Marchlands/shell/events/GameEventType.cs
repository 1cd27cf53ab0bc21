namespace Marchlands;

/// <summary>The events of the <see cref="GameEventMgr"/>. They carry no arguments unless said otherwise.</summary>
public enum GameEventType
{
    UpdateLocalResVer = 0,

    /// <summary>With the text.</summary>
    UpdateProgressTxt = 1,

    /// <summary>With a float from 0 to 1.</summary>
    UpdateProgressValue = 2,

    RepairLocalResDone = 3,
    StartGameInit = 4,
    GameInitComplete = 5,
    CompleteVerUpdate = 6,
    StartGameLogin = 7,
    EnterGameRt = 8,
    AnyEnterGameRt = 9,

    /// <summary>With a bool: true when going to the background.</summary>
    BackgroundSwitch = 10,

    EnterGameInitCityDone = 11,
    ConnectToServer = 12,

    /// <summary>With a bool.</summary>
    GameNoticePanelShow = 13,

    PlayStoryEnd = 14,

    /// <summary>With the <see cref="TimeModel"/>.</summary>
    TIMESCALE_CHANGE = 15,

    POOL_FINISH = 16,

    /// <summary>With the kind of shake.</summary>
    SHAKE_CAMERA = 17,

    ENTER_SCENE_STANDBY = 18,
    FIRST_DMG_WALL = 19,

    /// <summary>With the entity id in the siege, without arguments in a troop battle.</summary>
    SOLDIER_DEADDONE = 20,

    TROOP_FIGHT_OVER = 21,
    HEROFIGHT_OVER = 22,

    /// <summary>With the entity id.</summary>
    CLICK_BIG_SKILL = 23,

    /// <summary>With attacker id, defender id and whether to respect the attack interval.</summary>
    TRIGGER_DMG = 24,

    DEF_GO_OUT_WALL = 25,

    /// <summary>With a bool: true for the left side.</summary>
    Dragon_PushDive = 26,

    /// <summary>With attacker id and defender id.</summary>
    SIEGE_TRIGGER_DMG = 27,

    /// <summary>With attacker id, defender id and bullet id.</summary>
    SIEGE_TRIGGER_DMG_BY_POS = 28,

    /// <summary>With a bool: true for the left side.</summary>
    StarWarSkillHeadOver = 29,

    OnArmyFightStart = 30,
    OnArmyFightOver = 31,
    StartGuideBattle = 32,
    EndHeroBattle = 33,
    ReqGuidePlayerOpt = 34,
    ReqGuideEliminate = 35,
    EliminateStepFinish = 36,
    EliminateWaveFinish = 37,
    EliminateJewelPower = 38,
    EliminateDoubleMp = 39,
    EliminateGuideStepChange = 40,
    EliminateSkillFinish = 41,
    ResetGuideMonsterPos = 42,
    SokobanTriggerDmg = 43,
    SokobanTriggerBox = 44,
    NetworkConnectFail = 45,

    /// <summary>With the <see cref="GameStageType"/>.</summary>
    LoadSceneLoadDone = 46,

    LoginSDKRt = 47,
    Registration = 48,
    ExtraDownloadCompletion = 49,
}
