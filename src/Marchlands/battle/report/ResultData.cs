using Kiln.Lua;

namespace Marchlands;

/// <summary>What the result screen of a hero fight shows. The scripts get it as JSON, in the order of the fields.</summary>
[Publish]
public sealed class ResultData
{
    public int result = GameDefine.BattleResultWin;
    public List<int> star = [];
    public int maxStar = 3;
    public List<ResultHero> heros = [];
    public string props = "";
    public LordReward lord = new();
    public int floodId;
    public int battleType;
    public int nowRank;
    public int lastRank;
}
