using Client2Server;
using Kiln.Lua;

namespace Marchlands;

/// <summary>Turns the server's fight replies and the scripts' requests into battles, and switches to the battle stage.</summary>
public sealed partial class BattleReportModule : BaseModule
{
    // The speed of every battle that the player has not set one for.
    private const float UsualSpeed = 1f;

    /// <summary>A practice fight has been asked for; cleared when the battle stage ends.</summary>
    public bool InPractice;

    public int EnterFormationId;
    public int dragonLvId;

    private readonly Dictionary<long, BattleVo> dicReport_104 = [];
    private readonly Dictionary<long, BattleVo> dicHFReport_105 = [];
    private readonly Dictionary<long, BattleVo> dicHFReport_1471 = [];
    private int m_iCacheSceneId;
    private BattleVo? m_pPlayingVo;
    private int reportKey;

    [Publish]
    public enum BattleType
    {
        Hero = 1,
        Slg = 2,
        DragonNest = 3,
        Practice = 4,
    }

    private static bool InBattleStage => GameStageMachine.Instance.GetCurStageType == GameStageType.Battle;

    public override void OnInit()
    {
        reportKey = 0;
        ServerMsgMgr messages = ServerMsgMgr.Instance;
        messages.RegisterHandle(MsgId.S2CGetHeroFightReportRt, GetHeroFightReportRt.Parser, this, OnGetHeroFightReportRt);
        messages.RegisterHandle(MsgId.S2CGetDetailFightInfoRt, GetDetailFightInfoRt.Parser, this, OnGetDetailFightInfoRt);
        messages.RegisterHandle(MsgId.S2CJjcFightRt, JjcFightRt.Parser, this, OnJjcFightRt);
        messages.RegisterHandle(MsgId.S2CTestFightRt, TestFightRt.Parser, this, OnTestFightRt);
        messages.RegisterHandle(MsgId.SlgInstanceFightRt, SlgInstanceFightRt.Parser, this, OnSlgInstanceFightRt);
        messages.RegisterHandle(
            MsgId.SlgInstanceAttackBossMonsterRt, SlgInstanceAttackBossMonsterRt.Parser, this, OnSlgInstanceAttackBossMonsterRt);

        // The first is raised by every new connection.
        GameEventMgr.Instance.AddEvent(GameEventType.StartGameLogin, ForgetRequests);
        GameEventMgr.Instance.AddEvent(GameEventType.NetworkConnectFail, ForgetRequests);
    }

    /// <summary>Makes a battle the playing one. A battle that is running already goes on.</summary>
    public void PlaySlgReport(BattleVo vo)
    {
        m_pPlayingVo = vo;
        GameStageMachine.Instance.ChangeStage(GameStageType.Battle);
    }

    /// <inheritdoc cref="PlaySlgReport"/>
    public void PlayHFReport(BattleVo vo) => PlaySlgReport(vo);

    public BattleVo? GetPlayingVO() => m_pPlayingVo;

    public void SaveDragonPushLv(int dragonPushLv) => dragonLvId = dragonPushLv;

    public void SetPlaySpeed(string key, float val) => Preferences.SetFloat(key, val);

    /// <summary>The stored speed; one that is no finite number (a file edited by hand or damaged) plays at the usual speed.</summary>
    public float GetPlaySpeed(string key) =>
        Preferences.GetFloat(key, UsualSpeed) is var speed && float.IsFinite(speed) ? speed : UsualSpeed;

    public float GetPlaySpeedByType(int battleType) => battleType switch
    {
        GameDefine.BattleTypeArena or GameDefine.BattleTypeArenaReport => GetPlaySpeed(GameDefine.BattleSpeedArenaKey),
        GameDefine.BattleTypePushFigure => GetPlaySpeed(GameDefine.BattleSpeedPushFigureKey),
        GameDefine.BattleTypeMonster => GetPlaySpeed(GameDefine.BattleSpeedMonsterKey),
        GameDefine.BattleTypeTestFight => GetPlaySpeed(GameDefine.BattleSpeedTestFightKey),
        _ => UsualSpeed,
    };

    private static BattleVo? NewBattle(BattleType kind, int sceneId)
    {
        if (ConfigManager.Instance.DicScene.TryGetValue(sceneId, out SceneSt? scene))
            return new BattleVo { BType = kind, SceneVo = scene };
        Log.Warn($"The battle is not played: there is no scene {sceneId}.");
        return null;
    }

    private void Play(BattleVo? vo)
    {
        if (vo != null)
            PlaySlgReport(vo);
    }
}
