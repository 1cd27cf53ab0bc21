/*
 * Logs in once and then runs the Workshop's story entries one after another: a talk with a choice,
 * typed text and effects, a talk in a scene, a cut scene and the tutorial's map. ReadLine waits
 * for a line and leaves it on show, so that it can be checked before NextLine goes on; ReadLines
 * goes past its lines by itself. Each part must end with its panel or scene gone, since the next
 * entry starts from there. The last one ends in the city and checks the step stored on the server.
 */
using Kiln.Ui;
using Marchlands;

namespace Sample.Demo;

/// <summary>Talks, their scripts, a cut scene and the tutorial's map, all from the Workshop.</summary>
internal sealed class StoryTour : Tour
{
    private static NormalStoryMgr Story => ModuleMgr.Instance.NormalStory;

    protected override void Play()
    {
        LogIn();
        ChooseBothWays();
        WatchEffects();
        WatchScene();
        WatchCutScene();
        VisitTutorialMap();
    }

    /// <summary>
    /// Plays the same opening once for each choice, as an answer can't be taken back within a talk.
    /// The second text of a pair is a piece of the reply that only its own choice should bring.
    /// </summary>
    private void ChooseBothWays()
    {
        (string, string)[] branches = [("Light the beacons", "Let the hills see"), ("Open the gates", "and the sheep")];
        foreach (var (choice, answer) in branches)
        {
            Step($"The opening, answered with \"{choice}\" and then skipped");
            RunWorkshopEntry("Story", "The opening");
            ReadLines("buried at noon");
            ReadLine("the heir");
            Expect(IsShown("ImgHero") && TextOf("StoryPanel/TxtTitle") == "Steward Osric", "the steward speaks from the left");
            NextLine();
            ReadLines("You inherit");
            ReadLine("teatime");
            Expect(IsShown("ImgHeroRight") && !IsShown("ImgHero"), "the ranger speaks from the right");
            NextLine();
            ReadLines("at the ford", "Your orders");
            ClickText(choice);
            ReadLine(answer);
            Click("StoryPanel/BtnClose");
            // The first close is cancelled, to see that the talk survives it; SkipTalk then really
            // ends it.
            Click("SkipPanel/BtnCancel");
            SkipTalk();
            WaitFor("CityHud");
        }
    }

    private void WatchEffects()
    {
        Step("Text is typed, and scripts show effects");
        RunWorkshopEntry("Story", "Effects");
        Pass(2);
        Shot("typing");
        // The typing runs on a timer, so the text is complete once PrintText is no longer
        // registered.
        WaitUntil("the text is complete", () => !UiTimers.Exists(Story.talkWidget!.PrintText));
        NextLine();
        WaitUntil("the powder goes off", () => Scenes.Find("PowderBlast") is not null);
        Pass(0.25f);
        Shot("effect");
        ReadLines("from the roof");
        ReadLine("found the leak");
        Shot("centre");
        NextLine();

        Step("The next talk follows in the same panel");
        // The title fades in, and the wait for full alpha keeps the picture from catching it
        // half-way.
        WaitUntil("its title shows", () => Find("TxtInTitle") is { Text: "The Morning After", Alpha: 1 });
        Shot("chapter");
        ReadLine("to the meadow");
        ExpectEqual("Edmund·the Steadfast", TextOf("StoryPanel/TxtTitle"), "the lord's name");
        NextLine();

        Step("Faulty scripts and a missing talk are logged");
        // The action runs inside ExpectLog, so the message must come from that very step: the
        // first on opening the talk, the next two on reading on. The texts are the client's own
        // log lines and must match them.
        ExpectLog("脚本参数可能不正确:wobble,详细:1:1", () => RunWorkshopEntry("Story", "Faulty scripts"));
        ExpectLog("脚本参数可能不正确:callLater,详细:1:soon", () => ReadLines("misspelt"));
        ExpectLog("找不到talkId6999", () => ReadLines("worse"));
        WaitUntilGone("StoryPanel");
    }

    private void WatchScene()
    {
        Step("Heroes move in a scene");
        RunWorkshopEntry("Story", "In a scene");
        ReadLine("your ears");
        ExpectEqual(Vector3.Zero, Story.dicHeroGo[(int)ChatPos.Left].LocalPosition, "the knight's place");
        Shot("scene");
        NextLine();
        ReadLine("Only a bush");
        Shot("scene-goblin");
        NextLine();
        ReadLine("trousers");
        // Rounded, so that small errors in the scale don't matter.
        ExpectEqual(96f, MathF.Round(Story.dicHeroGo[(int)ChatPos.Left].LocalScale.X), "the knight's scale");
        NextLine();
        ReadLines("is leaving", "hedges");
        WaitUntilGone("StoryPanel");
        Expect(Scenes.Find("[Story]") is null && Story.isAllUI, "the scene is gone");
    }

    private void WatchCutScene()
    {
        Step("A cut scene fades, speaks and dims");
        RunWorkshopEntry("Story", "Cut scene");
        // The figures are looked up once and kept, so that their colours can be followed through
        // the scene. Whoever is silent is dimmed, which shows as a red part below 1; alpha 0 means
        // that the figure has faded out.
        var (knight, goblin) = (Figure("Knight"), Figure("Goblin"));
        WaitForText("bring cheese");
        Expect(goblin.Color == Color.White && knight.Color.R < 1, "the goblin has come and the knight is dimmed");
        Expect(CentreOf(FindText("bring cheese")!).Y > 0, "the line is on the screen");
        Pass(4.3f);
        Shot("cut-scene");
        WaitForText("eaten the cheese");
        Expect(knight.Color == Color.White && goblin.Color.R < 1, "the goblin is dimmed in turn");
        WaitUntil("the goblin has gone", () => goblin.Color.A == 0);
        WaitUntilGone("CutScene");

        static SpriteRenderer Figure(string name) => Scenes.Find($"Parley/{name}")!.Get<SpriteRenderer>()!;
    }

    private void VisitTutorialMap()
    {
        Step("The tutorial's camera flies, zooms and is dragged");
        RunWorkshopEntry("Story", "Tutorial map");
        WaitFor("TutorialMap");
        NewbieCameraModule camera = ModuleMgr.Instance.NewbieCamera;
        ExpectEqual(4.4f, camera.MapCamera!.OrthographicSize, "the size of the view");
        Vector3 before = camera.GetCameraRoot()!.Position;
        // The finger goes 140 pixels left, so the camera's root must move right by more than 1.
        Drag(ScreenCentre, ScreenCentre - new Vector2(140, 40));
        Expect(camera.GetCameraRoot()!.Position.X > before.X + 1, "the map follows the finger");
        Shot("map");

        Step("Its marches set off, and the city follows");
        Click("TutorialMap/BtnAlarm");
        Pass(3.5f);
        // Counts the marches whose X has fallen below 2.5, the side beyond the river, 3.5 seconds
        // after the alarm.
        ExpectEqual(3, camera.MapMarchs.Values.Count(march => march.ObjTrans!.Position.X < 2.5f),
            "the number of marches over the river");
        Shot("marches");
        WaitForCity();
        // Reads the server's account, not the client's copy, so the step must really have been
        // sent and stored. The name must be the one that LogIn used.
        ExpectEqual(Sample.Server.Account.StoryFinished, Server.Accounts.Find("Aldric")!.StoryStep, "the stored step");
    }
}
