/*
 * Holds the outcome of one battle as plain values: its kind and result, the two players, and a row
 * for each force of soldiers and heroes.
 */
namespace Marchlands;

/// <summary>The summary of a battle report.</summary>
public sealed class SlgFightReport
{
    public int fightType;
    public int reportType;
    public int fightResult;
    /// <summary>
    /// Both players are null until they are set, while the two lists below start out empty.
    /// </summary>
    public ReportFightPlayerInfo? atkFightPlayerInfo;
    public ReportFightPlayerInfo? defFightPlayerInfo;
    public List<ReportSoliderForce> soliderForceInfo = [];
    public List<ReportHeroForce> heroForceInfo = [];

    public sealed class ReportFightPlayerInfo
    {
        public long playerId;
        public string? nickName;
        public string? playerName;
        public string? allianceName;
        /// <summary>
        /// An id that nobody sets stays 0, so here 0 cannot be told from "not given".
        /// </summary>
        public int relicId;
        public int strongholdId;
        public int lordProtoId;
    }

    public sealed class ReportSoliderForce
    {
        public int leftOrRight;
        public int protoId;
        public int bingliBeforeFight;
        public int bingliAfterFight;
        public int matchAtkSoliderNum;
        public List<int> killData = [];
    }

    public sealed class ReportHeroForce
    {
        public int leftOrRight;
        public int protoId;
        public int heroPower;
        public bool king;
        public int star;
        public int awake;
    }
}
