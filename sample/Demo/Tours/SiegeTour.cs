/*
 * Plays a siege to its result, leaves a second one half-way and tries the Workshop's tower and
 * rolling stone. The three parts run in this order from the city and each returns there, where
 * ExpectNothingLeft checks that entities, scene, pool, effects and screens have gone. The second
 * siege relies on this, as it must begin with an empty field and no kills. Most steps wait for a
 * state of the siege's logic and then let a fixed time pass, so that the picture shows the effect
 * at its height.
 */
using Kiln;
using Kiln.Ui;
using Marchlands;

namespace Sample.Demo;

/// <summary>A siege from its loading screen to its result, a second one that is left half-way, and the exhibits.</summary>
public sealed class SiegeTour : Tour
{
    /// <summary>
    /// The limit given to waits for things that come late in the battle, such as the bosses and the
    /// result.
    /// </summary>
    private const float WaveLimit = 60;

    /// <summary>
    /// Read anew at each use, because the logic goes away with its siege; a stored reference would
    /// still point to the first one during the second.
    /// </summary>
    private static SiegeLogic Siege => SiegeLogic.Instance;

    protected override void Play()
    {
        LogIn();
        FirstSiege();
        SecondSiege();
        Exhibits();
    }

    /// <summary>
    /// Needs the city to be back and a moment to have passed: the callers wait for the city and
    /// then one second more. The siege itself is asked for through Exists, as there should be no
    /// instance to read.
    /// </summary>
    private static void ExpectNothingLeft()
    {
        ExpectEqual(0, BattleEntityFactory.Instance.Count, "the entities that are left");
        Expect(!SiegeLogic.Exists && Scenes.Get(SiegeStage.SiegeSceneName) == null, "the siege has gone with its scene");
        Expect(!TemplateCache.Pools.ContainsKey(SiegeDef.PoolSiege), "its pool is deleted");
        ExpectEqual(0, SpEffectMgr.Instance.Effects.Count, "the effects that are left");
        Expect(!IsShown("SiegeMain") && !IsShown("SiegeResult"), "its screens are closed");
    }

    private void FirstSiege()
    {
        Step("Load the siege");
        Click("CityHud/BtnSiege");
        WaitFor("SlgLoading");
        // The pattern fails while the value is 50 or less, so the picture shows a bar that is past
        // its middle.
        WaitUntil("its bar moves", () => WaitFor("SlgLoading/Progress") is UiProgressBar { Value: > 50 });
        Shot("loading");
        WaitFor("SiegeMain/BtnExit");
        Expect(Siege is { DefShooter.Count: 8, DefCrossbow.Count: 2, DefTank.Count: 2, DefHero.Count: 4 }, "the defenders stand");
        Pass(1.6f);
        Shot("first-wave");

        Step("Scout the field");
        Click("SiegeMain/BtnScout");
        // Stops 0.1 short of the target, so the wait doesn't depend on the camera reaching it
        // exactly.
        WaitUntil("the camera looks aside", () => Camera.Main!.Node.Position.X > Siege.SideCameraPos.X - 0.1f);
        Pass(1.8f);
        Shot("scouting");

        Step("The archers' volley");
        SiegeConfig config = Siege.siegeConfig!;
        Pass(3);
        WaitUntil("the archers draw", () => Siege.InnerCityShooter[0].CurrentState == SiegeSoldierState.VolleyShoot);
        Expect(config.JianYu!.Active, "arrows rain");
        Pass(0.8f);
        Shot("volley");

        Step("The tower's fire");
        WaitUntil("the tower fires", () => config.TowerBullet!.Active, WaveLimit);
        Pass(0.55f);
        Shot("tower-fire");
        // Read between the start of the fire and its landing. With 40 kills before, the check
        // below needs at least 46 after 0.7 seconds, more than the soldiers' single blows should
        // bring.
        int before = Kills();
        Pass(0.7f);
        Expect(Kills() > before + 5, "the fire slays many at once");
        Expect(IsShown("SiegeMain/Number") || IsShown("SiegeMain/Critical"), "numbers float over them");
        Shot("tower-blast");

        Step("The bosses");
        WaitUntil("the ogre comes", () => Siege.MonsterBossEntitys.Count == 1, WaveLimit);
        WaitFor("SiegeMain/Boss5031");
        WaitUntil("the dragon comes", () => Siege.MonsterBossEntitys.Count == 2, WaveLimit);
        Pass(6.5f);
        // The ogre is read from index 1 once both bosses are on the field. Only X is compared, to
        // within 2 pixels, since the bar hangs at a height of its own.
        Vector3 ogre = Camera.Main!.WorldToScreen(Siege.MonsterBossEntitys[1].GetPos());
        Expect(Math.Abs(CentreOf(WaitFor("SiegeMain/Boss5031")).X - ogre.X) < 2, "the ogre's bar follows him");
        // Later children are drawn over earlier ones, so the order in the field decides what
        // covers what. A child that isn't a component, or has no item, becomes an empty name and
        // keeps its place in the array.
        var field = (UiComponent)Find("SiegeMain/Field")!;
        string[] kinds =
            [.. Enumerable.Range(0, field.ChildCount).Select(i => (field.ChildAt(i) as UiComponent)?.Item?.Name ?? "")];
        // With BossBar, BossBar, Number the check compares 2 with 1 and passes. Without any number
        // on show the index is -1 and the check fails, so it can't pass for want of something to
        // compare.
        int firstNumber = Array.FindIndex(kinds, kind => kind is "Number" or "Critical");
        Expect(firstNumber > Array.LastIndexOf(kinds, "BossBar"), "the damage numbers are drawn over the bosses' plates");
        Shot("bosses");

        Step("The result, and back to the city");
        WaitFor("SiegeResult", WaveLimit);
        Pass(0.5f);
        Shot("result");
        Click("SiegeResult/BtnDone");
        WaitForCity();
        Pass(1);
        ExpectNothingLeft();
    }

    private void SecondSiege()
    {
        Step("A second siege starts afresh");
        OpenSiege();
        Expect(Siege is { FightingMonster.Count: 0, MonsterBossEntitys.Count: 0 } && Kills() == 0, "the field is empty");
        WaitUntil("the ogre comes again", () => Siege.MonsterBossEntitys.Count == 1, WaveLimit);
        Pass(6.5f);

        Step("Look around, on a narrow screen");
        // Goes from 16:9 to 4:3. The size is set back before the siege is left, so that later
        // steps and pictures have the usual screen.
        Resize(960, 720);
        Frames(2);
        Shot("narrow");
        // The finger goes 300 pixels left, so the camera must go right, by more than 2 units from
        // its start.
        Drag(ScreenCentre, ScreenCentre - new Vector2(300, 0));
        Expect(Camera.Main!.Node.Position.X > Siege.StartCameraPos.X + 2, "the camera follows the finger");
        Resize(1280, 720);

        Step("Leave in the middle of it");
        Click("SiegeMain/BtnExit");
        WaitForCity();
        Pass(1);
        ExpectNothingLeft();
    }

    private void Exhibits()
    {
        Step("The Workshop's tower");
        RunWorkshopEntry("Siege", "Tower and rolling stone");
        Click("SiegeExhibits/BtnTower");
        WaitForText("still has 100 hit points");
        Pass(0.3f);
        Shot("tower-struck");

        Step("The Workshop's rolling stone");
        Pass(4);
        Click("SiegeExhibits/BtnStone");
        // Without a radar the comparison with null is false, so this also waits for the stone to
        // appear. The later wait for null marks its end.
        WaitUntil("the stone rolls", () => Scenes.FindComponent<GroupRadar>()?.Node.Position.X > 1);
        Shot("rolling-stone");
        WaitUntil("it leaves at the end of its path", () => Scenes.FindComponent<GroupRadar>() == null);

        Step("Leave while another one rolls");
        // Leaves 0.5 seconds into the roll, so the exit has to clear away a stone that is still on
        // its path.
        Click("SiegeExhibits/BtnStone");
        Pass(0.5f);
        Click("SiegeExhibits/BtnExit");
        WaitForCity();
        Pass(1);
        ExpectNothingLeft();
    }

    /// <summary>
    /// Reads the counter on the screen, not the logic, so SiegeMain must be open and the text a
    /// plain whole number; int.Parse throws otherwise.
    /// </summary>
    private int Kills() => int.Parse(TextOf("SiegeMain/Kills"));
}
