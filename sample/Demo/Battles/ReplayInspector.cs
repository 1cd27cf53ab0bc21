/*
 * Plays battle reports through the real client and collects, in _faults, each rule that does not
 * hold. Watch enters a battle, runs it to its end or until it stalls, checks the end state against
 * the report, and leaves for the city. What the Lua screens are told is noted in the global table
 * Told, which the wrapped functions fill and the checks read back. Enter resets that table, while
 * Watch and Leave each empty _faults, so Watch copies its faults before it calls Leave.
 */
using System.Globalization;
using Client2Server;
using GameFramework.EventSystem;
using Kiln.Lua;
using Marchlands;

namespace Sample.Demo;

/// <summary>
/// Watches reports to their end in a client that stands in the city, and checks what must hold after any replay.
/// </summary>
public sealed class ReplayInspector
{
    // A battle in which nothing is shown for this long, in battle time, will not go on.
    private const float Patience = 45f;

    /// <summary>
    /// Battle seconds that may pass between the end of the fight and the result screen; the second
    /// is added only when the lord is caught.
    /// </summary>
    private const float LongestGathering = 5f, CageSeconds = 1.5f;

    // Notes what the screens are told, and passes it on to them.
    private const string Wiretap = """
        local function tap(name, note)
            local screen = _G[name]
            _G[name] = function(...) note(...) return screen(...) end
        end
        tap("OpenNormalSlgResult", function() Told.results = Told.results + 1 end)
        tap("ShowSystemMsgWithIcon", function(key) if key == "wallFall" then Told.falls = Told.falls + 1 end end)
        tap("DispatchEvent", function(id, text)
            local subject, state = string.match(id == 512 and text or "", "^([27]_%d+)_(.*)")
            if subject then Told[subject] = state end
        end)
        """;

    private readonly GameDriver _driver;
    private readonly List<string> _faults = [];

    public ReplayInspector(GameDriver driver)
    {
        _driver = driver;
        // Told has to exist before a wrapped function first writes to it. Create one inspector for
        // a Lua state: a second would wrap the functions again, and each result screen would count
        // twice.
        Forget();
        Scripts.DoString(Wiretap);
    }

    /// <summary>How often the result screen has been opened for the present battle.</summary>
    public static int Results => Told<int>("results");

    private static LuaState Scripts => LuaMgr.Instance.GetLuaEnv()!;

    private static TroopFight Battle => TroopFight.Instance;

    private static float BattleTime => TimeScaleMgr.Instance.GetTime(TimeModel.SlgBattle);

    /// <summary>
    /// Evaluated anew on each read, so a count of the hits already shown follows the battle as it
    /// runs.
    /// </summary>
    private static IEnumerable<ActionVo.RecordDmg> Hits =>
        Battle.Actions.Values.SelectMany(unit => unit.AtkInfo.Concat(unit.SkillDmg));

    /// <summary>Enters a battle, and returns when its loading screen has gone.</summary>
    public void Enter(BattleVo battle)
    {
        // Comes before the report is played, or the notes of the last battle would be counted for
        // this one.
        Forget();
        ModuleMgr.Instance.BatReport.PlaySlgReport(battle);
        _driver.WaitUntil("the battle is shown", () => TroopFight.Exists && Battle is { IsSetUp: true, IsRevealed: true });
    }

    /// <summary>Leaves the battle for the city, and answers what it left behind.</summary>
    public IReadOnlyList<string> Leave()
    {
        _faults.Clear();
        // Held here because the check for handlers needs the object after the exit has been asked
        // for.
        TroopFight battle = Battle;
        GameLuaCaller.ExitLegionWar();
        // Lets the exit take effect before the checks look for what remains.
        _driver.Frames();
        Check(BattleEntityFactory.Instance.Count == 0, "no entity is left");
        Check(ModelTimerMgr.Instance.CountOf(TimeModel.SlgBattle) == 0, "no timer is left");
        Check(SpEffectMgr.Instance.Effects.All(effect => effect.ETimeModel != TimeModel.SlgBattle), "no effect is left");
        Check(!TemplateCache.Pools.ContainsKey(SlgDef.PoolSlg), "the pool is gone");
        Check(!GameEventMgr.Instance.IsListening(battle), "no handler is left");
        _driver.WaitUntil("the battle's scene has gone", () => !TroopFight.Exists);
        return [.. _faults];
    }

    public ReplayOutcome Watch(ReplayRun run, SlgReport? report = null)
    {
        _faults.Clear();
        _driver.FrameSeconds = 1f / run.FramesPerSecond;
        Enter(run.NewBattle(report));
        Battle.ChangeBattleScale(run.Speed);
        bool stalled = !RunToEnd();
        // Read before CheckEnd, which runs the battle clock on and measures the delay of the
        // result from this moment.
        float end = BattleTime;
        if (stalled)
            _faults.Add($"stalled in {Battle.logicState} with {Hits.Count(hit => !hit.AlreadyDo)} hits to show");
        else
            CheckEnd(run, end);
        // Leave clears the list, so the faults found so far are copied first and its own are added
        // after them.
        string[] faults = [.. _faults];
        return new ReplayOutcome(stalled, end, [.. faults, .. Leave()]);
    }

    /// <summary>Runs until the battle is over; false when it stops making progress.</summary>
    public bool RunToEnd()
    {
        // Each round compares the hits shown with the count of the round before. The -1 lets the
        // first round pass even when no hit has been shown yet; after that, a full wait without a
        // new hit counts as a stall.
        for (int shown = -1; !Battle.Over;)
        {
            int before = shown;
            shown = Hits.Count(hit => hit.AlreadyDo);
            if (shown == before)
                return false;

            // The frames are counted too, as a battle that stays paused has no time.
            float until = BattleTime + Patience;
            // Ends at 45 seconds of battle time or at the cap on frames, whichever comes first. At
            // 60 frames a second the cap is 4 × 45 × 60 = 10800 frames, which a paused battle
            // reaches although its clock stands still.
            for (float frames = 4 * Patience / _driver.FrameSeconds; frames > 0 && BattleTime < until && !Battle.Over; frames--)
                _driver.Frames();
        }

        return true;
    }

    private static void Forget() => Scripts.DoString("Told = { results = 0, falls = 0 }");

    /// <summary>
    /// The subject is the screen's kind and number, the value the rest of the text: "7_12_0" is
    /// kept as "0" under "7_12".
    /// </summary>
    private static T? Told<T>(string subject) => Scripts.Evaluate<T>($"return Told['{subject}']");

    private void Check(bool holds, string what)
    {
        if (!holds)
            _faults.Add("expected that " + what);
    }

    private void CheckEnd(ReplayRun run, float end)
    {
        _driver.WaitUntil("the result opens", () => Results > 0);
        // Four frames of battle time, since the end and the opening are only seen between frames:
        // at speed 2 and 30 frames a second, about 0.27 seconds.
        float slack = 4 * run.Speed * _driver.FrameSeconds;
        Check(BattleTime - end <= LongestGathering + (run.CatchLord ? CageSeconds : 0f) + slack, "the result opens in time");

        // Long enough for the last skill's timer.
        _driver.Pass(SlgDef.SkillUiDelay + 0.1f);
        Check(Battle is { Over: true, logicState: TroopFight.LogicState.EndDo }, "the battle has ended");
        // Counted after the wait above, so that a second opening within that time is caught too.
        Check(Results == 1, $"the result opens once, not {Results} times");
        Check(Told<int>("falls") <= 1, "the wall falls at most once");
        Check(Battle.Units.OfType<EntityHero>().All(hero => Told<string>($"7_{hero.Id}") == "0"), "the heads are hidden");
        SlgReport report = Battle.battleVo.Report!;
        Check(Battle.WinSide == (report.Result == BattleDef.LeftWin), "the winner is the report's");
        CheckSide(report.LeftPlayer, left: true);
        CheckSide(report.RightPlayer, left: false);
        if (Battle.entityWall is { } wall)
            Check(wall.HP >= Battle.uiInfo.blueWallHpAfter, "the wall has lost no more than recorded");
    }

    private void CheckSide(SlgPlayer player, bool left)
    {
        // WinSide is true when the left side wins, so a side has lost when its own flag differs
        // from it.
        bool lost = left != Battle.WinSide;
        // First throws when no army has the troop's id, so each troop on the field must have its
        // army in the report.
        foreach (EntityTroop troop in Battle.Units.OfType<EntityTroop>().Where(troop => troop.Left == left))
            CheckTroop(troop, player.Armys.First(army => army.ObjId == troop.ObjId), lost);

        SlgDef.CalSoldierNum(player, out _, out int menLeft);
        // The text holds the bar's fill and the men left, as in "0_350". When nothing was told,
        // "_" splits into two empty parts, and the check below reports a fault where an index
        // would have failed.
        string[] bar = (Told<string>(left ? "2_0" : "2_1") ?? "_").Split('_');
        Check(bar[1] == menLeft.ToString(CultureInfo.InvariantCulture), $"the side bar ends on {menLeft} men, not {bar[1]}");
        Check(!lost || bar[0] == "0", $"the loser's bar is empty, not {bar[0]}");
    }

    private void CheckTroop(EntityTroop troop, SlgArmy army, bool lost)
    {
        ActionVo.RecordDmg[] shown = [.. Hits.Where(hit => hit.DefEntityId == troop.Id && hit.AlreadyDo)];
        long afterHp = SlgDef.CalSoldierAfterHp(army);
        // Rounded up, so a troop with any hit points left keeps a figure: with 12 figures, 1 of
        // 1000 hit points shows one, 500 show six and 0 none. The cast keeps the division from
        // dropping the fraction.
        int figures = (int)MathF.Ceiling((float)troop.HP / troop.MaxHp * troop.GetAllChild().Count);
        // Clamped at zero because the hits together may take more than the troop had.
        Check(troop.HP == Math.Max(0, troop.MaxHp - shown.Sum(hit => hit.SubHp)), $"{troop} has lost the hit points shown");
        int men = army.Units.Sum(unit => unit.BeforeNum) - shown.Sum(hit => hit.SubNum);
        Check(troop.UnitNum == Math.Max(0, men), $"{troop} has lost the men shown");
        Check(troop.GetAliveChild().Count == figures, $"{troop} shows {figures} figures");
        // The loser must end exactly on the report. The winner may stand higher, as some of its
        // recorded hits may not have been shown when the battle ends.
        Check(lost ? troop.HP == afterHp : troop.HP >= afterHp,
            $"{troop} ends on the report's {afterHp} hit points, not {troop.HP}");
        // Looks at normal attacks only; skill damage still outstanding does not count against the
        // loser.
        bool pending =
            Battle.Actions.Values.Any(unit => unit.AtkInfo.Exists(hit => hit.DefEntityId == troop.Id && !hit.AlreadyDo));
        Check(!lost || !pending, $"no normal hit on {troop} is pending");
    }
}
