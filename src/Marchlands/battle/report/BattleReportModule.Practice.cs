using Client2Server;
using Google.Protobuf;
using GameFramework;

namespace Marchlands;

// Test and practice fights. A request names no teams, so replies are matched to requests by their order.
public sealed partial class BattleReportModule
{
    private readonly Dictionary<(int Mine, int Other), TestFightRt> dicPracticeData = [];
    private readonly Queue<(int Mine, int Other)> reqTeamId = [];

    /// <summary>Plays the kept fight of two teams, or asks the server for one.</summary>
    public void PlayTroopFightPractice(int formationId, int myTeamId, int otherTeamId)
    {
        (InPractice, EnterFormationId) = (true, formationId);
        bool underWay = dicPracticeData.TryGetValue((myTeamId, otherTeamId), out TestFightRt? kept)
            ? PlayTestFight(kept)
            : ReqTestFightByTeamId(myTeamId, otherTeamId);
        if (!underWay)
            GiveUpPractice();
    }

    /// <summary>False when a team is not configured or the request could not be sent.</summary>
    public bool ReqTestFightByTeamId(int mySoldierTeamId, int otherSoldierTeamId)
    {
        Dictionary<int, SoldierTeamSt> teams = ConfigManager.Instance.DicSoldierTeam;
        if (!teams.ContainsKey(mySoldierTeamId) || !teams.ContainsKey(otherSoldierTeamId))
            return false;
        var request = new TestFight
        {
            AtkTestFightData = CreateTestFightData(mySoldierTeamId),
            DefTestFightData = CreateTestFightData(otherSoldierTeamId),
        };
        if (!NetworkManager.Instance.Send(MsgId.S2CTestFight, request.ToByteArray()))
            return false;
        reqTeamId.Enqueue((mySoldierTeamId, otherSoldierTeamId));
        return true;
    }

    public void OnTestFightRt(ushort rt, TestFightRt msg)
    {
        bool requested = reqTeamId.TryDequeue(out (int, int) teams);
        if (rt != Success)
            Log.Info($"114 rt: {rt}");
        if (rt != Success || !IsComplete(msg.SlgReport))
        {
            GiveUpPractice();
            return;
        }

        if (InPractice && requested)
            dicPracticeData.TryAdd(teams, msg);
        if (!PlayTestFight(msg))
            GiveUpPractice();
    }

    /// <summary>The connection has gone, and with it the replies that were still to come.</summary>
    public void ForgetRequests()
    {
        reqTeamId.Clear();
        GiveUpPractice();
    }

    public override void OnDestroy() => ForgetRequests();

    // The server makes up both teams.
    private static TestFightData? CreateTestFightData(int soldierTeamId) => null;

    // Or the next test fight would be played as a practice.
    private void GiveUpPractice() => InPractice &= InBattleStage || reqTeamId.Count > 0;

    private bool PlayTestFight(TestFightRt msg)
    {
        if (InBattleStage)
        {
            if (InPractice && TroopFight.Exists)
                TroopFight.Instance.FreshReport(msg);
            return true;
        }

        if (TestBattle(msg, InPractice ? GameDefine.FightGroupReport : GameDefine.FightPlayerReport) is not { } vo)
            return false;
        (vo.bPractice, vo.IntFormationId) = (InPractice, EnterFormationId);
        PlaySlgReport(vo);
        return true;
    }
}
