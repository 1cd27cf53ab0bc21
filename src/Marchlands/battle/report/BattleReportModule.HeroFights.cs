/*
 * Builds battle values for hero fights and hands them on to be played. A server reply, a guide
 * fight and a fight made up by the scripts all go through NewHeroFight, the first two by way of
 * RecordedHeroFight, which adds the reports; Play1471Fight instead takes a value kept earlier.
 * SendMsg105 has to come before its reply, which reads the scene from m_iCacheSceneId.
 */
using Client2Server;
using Kiln.Lua;

namespace Marchlands;

// Hero fights, which the scripts play from the battle value.
public sealed partial class BattleReportModule
{
    /// <summary>Notes the scene of the next hero-fight report. The scripts send the request themselves.</summary>
    public void SendMsg105(LuaTable customData) => m_iCacheSceneId = customData.Get<int>("sceneId");

    public void OnGetHeroFightReportRt(ushort rt, GetHeroFightReportRt msg)
    {
        // The scene is that of the last SendMsg105, so a second request before the first reply
        // changes the scene of both.
        if (rt != Success || RecordedHeroFight(msg, m_iCacheSceneId, GameDefine.BattleTypeArena) is not { } vo)
            return;
        // The key is raised first, so reportKey is left naming the report just kept.
        dicHFReport_105[++reportKey] = vo;
        PlayHFReport(vo);
    }

    public void PlayGuideHeroFight(GetHeroFightReportRt msg) =>
        Play(RecordedHeroFight(msg, BattleDef.c_iHeroSceneId, GameDefine.BattleTypeArenaReport));

    public void Play1471Fight(int floorId) => Play(dicHFReport_1471.GetValueOrDefault(floorId));

    /// <summary>A hero fight that the scripts make up, without a reply of the server.</summary>
    public void ClientFight(LuaTable luaData)
    {
        int battleType = luaData.Get<int>("battleType");
        List<ResultHero> heroes = BattleVo.ConvertHFheroInfo(luaData.Get<LuaTable>("atkHeros"));
        if (NewHeroFight(BattleDef.c_iHeroSceneId, battleType, GameDefine.BattleResultFail, heroes) is not { } vo)
            return;
        (vo.playSpeed, vo.luaInitData, vo.isClient) = (GetPlaySpeedByType(battleType), luaData, true);
        PlayHFReport(vo);
    }

    private static BattleVo? RecordedHeroFight(GetHeroFightReportRt msg, int sceneId, int battleType)
    {
        List<HeroFightReport> reports = [.. msg.Report];
        BattleVo? vo = NewHeroFight(sceneId, battleType, GameDefine.BattleResultWin, BattleVo.ConvertHFheroInfo(reports));
        vo?.HeroReport = reports;
        return vo;
    }

    private static BattleVo? NewHeroFight(int sceneId, int battleType, int result, List<ResultHero> heroes)
    {
        // A null from NewBattle is passed up, and OnGetHeroFightReportRt and ClientFight then
        // return without playing anything.
        if (NewBattle(BattleType.Hero, sceneId) is not { } vo)
            return null;
        (vo.battleType, vo.playSpeed, vo.SlgReport) = (battleType, 1f, "");
        vo.ResultUIData = new ResultData { result = result, battleType = battleType, heros = heroes };
        return vo;
    }
}
