/*
 * Plays one start of the client from the logo film to a logged-in player. Web.Documents.Notice is
 * set first, then StartClient runs, and the steps follow the client in the order in which its game
 * state moves: StartUp, UpdateVersion, Init and at last InGame. The notice blocks the way to the
 * login screen until its button is clicked. Each step waits for a state or a panel that the one
 * before leads to, so the steps can't be reordered.
 */
using Kiln.Ui;
using Marchlands;
using QuickKiln;

namespace Sample.Demo;

/// <summary>From the logo to the login screen, then a login.</summary>
internal sealed class BootTour : Tour
{
    protected override void Play()
    {
        Web.Documents.Notice = NoticeSamples.Notice("Welcome", "The gates are open.");

        Step("The logo film plays");
        StartClient();
        // The player is kept because its Enabled flag is read again once the start panel is up. A
        // film of 10 seconds counts as well on after 6.
        var film = Scenes.FindComponent<VideoPlayer>()!;

        // In the window the clock keeps to real time meanwhile, or it would outrun the film's decoder.
        using (Options.InWindow ? Engine.Current.BeginWork() : null)
            WaitUntil("the film is well on, or is skipped", () => film.Time > film.Duration * 0.6 || DeviceOperatMgr.Exists);
        Shot("logo");

        Step("The start panel shows the version check");
        WaitFor("StartPanel");
        Expect(!film.Enabled, "the film has been cleared");
        ExpectEqual(GameState.StartUp, GameMgr.Instance.CurGameState, "the game state");
        WaitUntil("the version check runs", () => GameMgr.Instance.CurGameState == GameState.UpdateVersion);

        Step("The initialisation fills the bar");
        WaitUntil("the initialisation runs", () => GameMgr.Instance.CurGameState == GameState.Init);
        WaitUntil("the bar is at 80%", () => TextOf("StartPanel/TxtProgress") == "80.00%");
        ExpectEqual("Res:v" + BundleUpdate.localResVer, TextOf("StartPanel/TxtResVer"), "the resource version");
        Shot("progress");

        Step("The notice holds the login");
        WaitForText("The gates are open.");
        // Must be checked before the click below, which lets the login screen come.
        Expect(!IsShown("Login"), "the login screen waits");
        Click("GameNoticePanel/BtnOk");

        Step("The scripts show the login screen, with its music");
        WaitFor("Login");
        Expect(!IsShown("StartPanel") && UiPackage.FindByName("Start") is null, "the start panel and its package are gone");
        ExpectEqual(AudioDefine.LoginMusic, SoundMgr.Instance.GetLastLoopId(), "the music");
        Expect(SoundMgr.Instance.Node.Find(SoundMgr.BgmKey)!.Get<SoundSource>()!.IsPlaying, "the music plays");
        Pass(1);
        Shot("login");

        Step("A login reaches the game");
        SubmitLogin("Aldric");
        WaitUntil("the player is in the game", () => GameMgr.Instance.CurGameState == GameState.InGame);
        // The pattern also fails on a null Role, so a login without a role cache is caught here.
        Expect(CacheMgr.Instance.Role is { IsRecvEnterGameMsg: true, PlayerId: > 0 }, "the role cache has read the answer");
    }
}
