/*
 * Numbers that tie a message on the wire to its code: ServerMsgMgr keys its handler lists by them,
 * and NetworkManager decides by them whether the scripts see a message too. Dispatch carries an id
 * as a ushort, so a value must stay within 0 to 65535 to match an arriving message. The text
 * constants at the end are names rather than numbers, so they cannot key a handler.
 */
namespace Marchlands;

/// <summary>The message ids that native code knows. Every other id is a matter between the scripts and the server.</summary>
public static class MsgId
{
    // A request and its reply share one id.
    public const int C2SFetchServerTime = 21;
    public const int S2CFetchServerTimeRt = 21;
    public const int S2CGetDetailFightInfoRt = 104;
    public const int S2CGetHeroFightReportRt = 105;
    /// <summary>
    /// NotificationLuaMsgCount leaves this number out of the scripts' count of outstanding
    /// requests. As the reply has the same number, its -1 is skipped too; were the two to differ,
    /// every reply would lower a count that no request had raised.
    /// </summary>
    public const int C2SNewShowNearMap = 110;
    public const int S2CNewShowNearMapRt = 110;
    public const int QueryAllianceWalkLine = 112;
    public const int QueryAllianceWalkLineRt = 112;
    public const int S2CTestFight = 114;
    public const int S2CTestFightRt = 114;
    public const int C2SStoryStepChange = 121;
    public const int S2CStoryStepChangeRt = 121;
    public const int BeginJjcFight = 719;
    public const int BeginJjcFightRt = 719;
    public const int S2CJjcFight = 720;
    public const int S2CJjcFightRt = 720;
    public const int C2SClimbTowerBattleStart = 1431;
    public const int S2CClimbTowerBattleStartRt = 1431;
    public const int C2SClimbTowerBattleEnd = 1432;
    public const int S2CClimbTowerBattleEndRt = 1432;
    public const int S2CClimbTowerSlgRt = 1437;
    public const int BeginInstanceFight = 1470;
    public const int BeginInstanceFightRt = 1470;
    public const int C2SInstanceEliminateFight = 1476;
    public const int S2CInstanceEliminateFightRt = 1476;
    public const int EliminateFightError = 1478;
    public const int EliminateFightErrorRt = 1478;
    public const int SlgInstanceFight = 1790;
    /// <summary>
    /// Init registers this reply as script first, so DispatchMessage hands 1790 to the scripts
    /// before its native handlers run.
    /// </summary>
    public const int SlgInstanceFightRt = 1790;
    public const int SlgInstanceAttackBossMonster = 1811;
    public const int SlgInstanceAttackBossMonsterRt = 1811;
    public const int UseAllianceFortress = 1850;
    public const int UseAllianceFortressRt = 1850;
    public const int MoveAllianceFortress = 1853;
    public const int MoveAllianceFortressRt = 1853;
    public const int EnterBattlefield = 1863;
    public const int EnterBattlefieldRt = 1863;

    // Pushes.
    public const int S2CUpdateLandBelong = 3014;
    public const int S2CWalkRobotUpdate = 3139;
    public const int S2CWalkRobotShow = 3140;
    public const int S2CBigMapRef = 3171;
    public const int S2CMonsterDamageInfo = 3176;
    public const int KickPlayerOffline = 3371;
    public const int NoticeBattlefieldLandInfoChange = 3417;
    public const int NoticeBattlefieldWalkRobotShow = 3419;

    // Records that travel only inside other messages.
    public const string AllianceInfo = "AllianceInfo";
    public const string LongToIntKV = "LongToIntKV";
    public const string MassPlayer = "MassPlayer";
    public const string AllianceFortressVo = "AllianceFortressVo";
}
