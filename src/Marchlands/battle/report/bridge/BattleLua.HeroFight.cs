/*
 * Links the scripts' hero fight with its screen and with the battle stage. Most methods put a
 * message number and their values into one text, through PostHero, and post it as a HeroUIEvent;
 * larger data travels inside that text as JSON. The scripts fetch the battle with GetPlayingVO,
 * and report with OnLoad_UiDone that their screens are ready.
 */
using EliminateCore.Proto;

namespace Marchlands;

// The screen of the hero fight. That fight runs in the scripts, so no native code raises these.
public static partial class BattleLua
{
    private const int TransitionKind = 1;

    /// <summary>The battle being played, from which the scripts run a hero fight.</summary>
    public static BattleVo? GetPlayingVO() => ModuleMgr.Instance.BatReport.GetPlayingVO();

    /// <summary>Tells the battle stage that the screens of a hero fight are ready, which lets its loading finish.</summary>
    public static void OnLoad_UiDone() => (GameStageMachine.Instance.GetCurStage() as BattleStage)?.OnLoad_UiDone();

    public static void CreateHeroUI() => OnShowUI("SlgHeroFight");

    public static void HeroStartUI(Action? action) => Scripts.VoidCallFunc("PlayTransitionCallBack", TransitionKind, action);

    public static void InitHeroUI(IReadOnlyDictionary<long, EntityActor> entityActors, BattleVo vo)
    {
        // Highest unit id first: 3, 0 and 7 become 7, 3, 0. A hero without a unit configuration
        // has id 0. Equal ids keep the order in which the dictionary gives them.
        List<HeroUI> heroes =
            [.. entityActors.Values.Select(actor => Describe(actor, vo)).OrderByDescending(hero => hero.unitBaseId)];
        PostHero(1, Json(new HeroUIInfo(heroes, vo.battleType, vo.playSpeed)));
    }

    /// <summary>
    /// The first value is the message's number. Each number is used once among the hero messages,
    /// and a new message needs a free one, as the listener has nothing else to tell them apart by.
    /// </summary>
    public static void HeroHudTxt(long heroId, string type, long value) => PostHero(2, heroId, type, value);

    /// <summary>
    /// One method for two messages: hero 7 at 250 goes out as 6, 7, 250 for hit points and as 3, 7,
    /// 250 otherwise.
    /// </summary>
    public static void HeroHpMpChange(long heroId, bool bHp, long value) => PostHero(bHp ? 6 : 3, heroId, value);

    public static void HeroRoundChange(int now, int max) => PostHero(5, now, max);

    public static void HeroSkill(int heroId, string lang) => PostHero(7, heroId, lang);

    public static void HeroSuperSkill(int heroId) => PostHero(8, heroId);

    public static void ShowResult(ResultData resultVo) => PostHero(9, Json(resultVo));

    public static void HeroBossUI() => PostHero(11);

    public static void HeroBlackFlash() => PostHero(12);

    public static void HeroBuf(bool add, int heroId, int bufObjId, int skillEffId, float enterTime, float duration) =>
        PostHero(13, add, heroId, bufObjId, skillEffId, enterTime, duration);

    public static void HeroFadeOutBlack() => PostHero(14);

    public static void HeroGrayIcon(int heroId, bool state) => PostHero(15, heroId, state);

    public static void HeroHeadCD(int heroId, float duration) => PostHero(16, heroId, duration);

    public static void EnableAllHeroUI(bool enable) => PostHero(17, enable);

    public static void StandHero(List<int> deadUnitBase, List<int> aliveUnitBase)
    {
        // Each list is joined on its own first, so that it takes up a single value: dead 3 and 5
        // with alive 8 give 18, "3|5" and "8". The text is built ahead of posting so that it can
        // be logged too.
        string text = Join(18, string.Join('|', deadUnitBase), string.Join('|', aliveUnitBase));
        Debugger.Log(text);
        PostHero(text);
    }

    public static void ShowHeroLoss(BattleVo vo) => PostHero(19, Json(vo.ResultUIData));

    public static void CloseAllHeroPanel() => PostHero(20);

    public static void MaxHpChanged(long heroId, long value) => PostHero(21, heroId, value);

    /// <summary>Does nothing.</summary>
    public static void HeroTimeChange(float timeScale)
    {
    }

    private static void PostHero(params ReadOnlySpan<object?> values) => Post(LuaEventType.HeroUIEvent, Join(values));

    private static HeroUI Describe(BattleEntity actor, BattleVo vo)
    {
        int side = Read(Attr.FightSide);
        // Only the defenders of a monster battle carry the monster's id. With monsterId 12 a
        // defender gets 12 and an attacker 0.
        bool isMonster = vo.battleType == GameDefine.BattleTypeMonster && side == BattleDef.FIGHT_SIDE_Def;
        return new HeroUI(
            actor.EntityAttr.GetInt64(Attr.ObjectId), side,
            Read(Attr.HpMax), Read(Attr.Hp), Read(Attr.MoraleLimit), Read(Attr.Morale), Read(Attr.Star), Read(Attr.Lv),
            actor.EntityAttr.Get<UnitBaseSt>(Attr.UnitBaseConf)?.id ?? 0, isMonster ? vo.monsterId : 0);

        // Attributes are stored as 64-bit numbers, and one beyond the range of int does not
        // survive this cast. The object id is therefore read without it.
        int Read(string name) => (int)actor.EntityAttr.GetInt64(name);
    }

    public sealed record HeroUIInfo(List<HeroUI> heros, int battleType, float playSpeed);

    /// <summary>One hero of the screen; <paramref name="atk"/> is its side.</summary>
    public sealed record HeroUI(
        long heroId, int atk, int maxHp, int hp, int maxMp, int mp, int star, int lv, int unitBaseId, int monsterId);
}
