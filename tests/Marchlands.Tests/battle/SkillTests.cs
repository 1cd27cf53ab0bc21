/*
 * Feeds made-up battle reports to the skill manager and reads back, as one string, which banners
 * and floating texts it sent to the scripts and in what order. Cast builds the records, NoteSkills
 * replaces the script function that receives the texts, and TakeCalls or Notes returns what was
 * noted. NoteSkills therefore has to run before the moment under test.
 */
using Client2Server;

namespace Marchlands.Tests;

public sealed class SkillTests : BattleTest
{
    // Rows of the sample's tables.
    private const int Rally = 2201, Hex = 2209, EveryQuarterSkill = 2206;
    private const int Inspired = 2301, Burning = 2304, Cursed = 2309;

    private static SlgArmy[] Armies => [Army(1, Foot, 0, hero: true), Army(2, Foot, hero: true), Army(11, Foot, 0, hero: true)];

    [Fact]
    public void The_opening_shows_the_last_found_head_first_and_a_launch_stops_at_an_effect_of_the_other_step()
    {
        // This record has no launch of its own and points at launch 1, but carries another effect
        // than that launch's first one.
        SlgRecord afterTheMismatch = Cast(4, Rally, 1, 11, Cursed);
        (afterTheMismatch.LaunchSkillRecord, afterTheMismatch.LaunchSkillEffectRecord.LaunchId) = (null, 1);
        Inspector.Enter(NewBattle(Report(
            true, Armies, Cast(1, Rally, 1, 1, Inspired), afterTheMismatch, Cast(2, Hex, 2, 11, Cursed),
            Cast(3, Rally, 11, 11, Inspired), Hit(1, 11, 1000))));
        // A text "12_<digits>_<skill>" is noted as the skill's number and "11_<digits>_<text>" as
        // the text. Others match neither pattern, and assigning nil adds nothing to the list.
        NoteSkills();

        WaitForPhase(TroopFight.LogicState.AllCharge);

        // Banners come in reverse, 2209 before 2201, while the names float in the order of the
        // records. Two records put Cursed on army 11, yet buff_cursed appears once. The cast of
        // army 11 follows as a group of its own.
        Assert.Equal(
            "2209 2201 skill_rally skill_hex buff_inspired buff_cursed 2201 skill_rally buff_inspired", TakeCalls());
    }

    [Fact]
    public void An_opening_skill_whose_release_cannot_be_shown_still_holds_on_its_casters_for_the_least_time()
    {
        const float LeastRelease = 3f;
        foreach (int release in ConfigManager.Instance.GetSkillChildById(Rally)!.releaseEffect)
        {
            // Its carrier is found, but nothing can be drawn, and the effect itself would end sooner.
            HeroEffSt row = ConfigManager.Instance.DicHeroEff[release];
            (row.path, row.duration) = ("Effect/None", 1f);
        }

        Inspector.Enter(NewBattle(Report(true, Armies, Cast(1, Rally, 1, 1, Inspired), Hit(1, 11, 1000))));
        NoteSkills();

        WaitUntil("the skill's name floats over its casters", () => Notes().Contains("skill_rally", StringComparison.Ordinal));
        // The effect row now lasts one second, so a buff that is still missing after 2.9 seconds
        // shows that the minimum of three holds it back.
        Pass(LeastRelease - 0.1f);
        Assert.DoesNotContain("buff_inspired", Notes());
        Pass(0.2f);
        Assert.Contains("buff_inspired", Notes());
    }

    [Fact]
    public void A_threshold_skill_fires_once_for_a_hit_however_many_thresholds_it_crosses()
    {
        // Four launches are on offer, so a second banner after one hit would not fail for want of
        // a record.
        SlgRecord[] launches = [.. Enumerable.Range(1, 4).Select(id => Cast(id, EveryQuarterSkill, 1, 1, 0))];
        BeginFight(Report(true, Armies, [.. launches, Hit(1, 11, 1000)]));
        NoteSkills();

        // The number is the share of health left. At 0.8 no quarter is reached, the fall to 0.2
        // passes 0.75, 0.5 and 0.25 but gives one banner, and 0.1 passes nothing new.
        foreach ((float share, string banner) in new[] { (0.8f, ""), (0.2f, "2206"), (0.1f, "") })
        {
            SlgSkillMgr.Instance.SubHp(1, share);
            Assert.Equal(banner, TakeCalls());
        }

        // After Rest the thresholds count afresh, and reaching 0.75 exactly is enough.
        Battle.Rest();
        SlgSkillMgr.Instance.SubHp(1, 0.75f);
        Assert.Equal("2206", TakeCalls());
    }

    [Fact]
    public void A_lasting_effect_shows_its_damage_at_once_and_its_name_at_each_interval_until_it_is_over()
    {
        SlgRecord burn = Skill(1, StrikeSkill, 1, 11, 100);
        burn.LaunchSkillEffectRecord.SkillEffectPid = Burning;
        // Two records share the same 100 damage, and one TickAtk applies both: 800 is left, just
        // what the closing hit takes.
        BeginFight(Report(true, Armies, burn, new SlgRecord { TakeEffectRecord = burn.TakeEffectRecord }, Hit(1, 11, 800)));
        NoteSkills();

        SlgSkillMgr.Instance.TickAtk(1, null);
        Assert.Equal(800, TroopOf(11).HP);
        // Ten steps of half a second make five seconds, in which the name is due three times and
        // then no more.
        for (int i = 0; i < 10; i++)
            SlgSkillMgr.Instance.Update(0.5f);

        Assert.Equal("buff_burning buff_burning buff_burning", TakeCalls());
    }

    /// <summary>
    /// Builds a launch that carries only an effect: the damage is 0 and the record that would apply
    /// it is removed.
    /// </summary>
    private static SlgRecord Cast(int id, int skill, int from, int to, int effect)
    {
        SlgRecord record = Skill(id, skill, from, to, 0);
        (record.LaunchSkillEffectRecord.SkillEffectPid, record.TakeEffectRecord) = (effect, null);
        return record;
    }

    /// <summary>
    /// Reads the notes without clearing them, so that a wait can poll them again and again.
    /// </summary>
    private static string Notes() => Lua<string>("table.concat(calls, ' ')")!;

    // Notes the skill of each banner, and each text that floats over a unit.
    private static void NoteSkills() => RunLua("""
        function DispatchEvent(_, text)
            calls[#calls + 1] = text:match("^12_%d+_(%d+)") or text:match("^11_%d+_(.*)")
        end
        """);
}
