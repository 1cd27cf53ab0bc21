/*
 * Plays the Sokoban stage in the running client through GameLuaCaller, as the scripts would, and
 * checks the events it sends back. Enter opens a level and waits for its panel; Visit then puts
 * the role on a gift box or on the stakes and lets a few frames pass. DispatchEvent is spied on
 * from the constructor, and TakeCalls hands over the calls recorded since it was last asked, so
 * the order of the takes matters. Other tests cover entering, leaving and restarting at awkward
 * moments, with the music as a sign of the stage's state.
 */
namespace Marchlands.Tests;

public sealed class SokobanStageTests : RunningClientTest
{
    private const string Greenwood = "Prefab/Sokoban/Greenwood";
    /// <summary>
    /// The result holds the 7 given to EnterSokobanStage, the gifts touched, and 1 for a win or 0
    /// for a loss. It precedes the count 3 of 3.
    /// </summary>
    private const string Won = "DispatchEvent(507,1_7_3_1) DispatchEvent(507,2_3_3)";

    public SokobanStageTests() => Spy("DispatchEvent");

    private static SokobanMgr Game => SokobanMgr.Instance;

    /// <summary>
    /// A source that is disabled or turned down to zero counts as off.
    /// </summary>
    private static bool IsMusicOn => Scenes.Find(SoundMgr.BgmKey)!.Get<SoundSource>() is { Enabled: true, Volume: > 0 };

    [Fact]
    public void EachGiftBoxCountsOnceAndTheResultComesBeforeTheLastCount()
    {
        Enter(Greenwood);
        Assert.Equal("DispatchEvent(507,2_0_3)", TakeCalls());
        // The second visit to box 0 sends nothing, so three visits give two counts.
        TouchGifts(0, 1, 0);
        Assert.Equal("DispatchEvent(507,2_1_3) DispatchEvent(507,2_2_3)", TakeCalls());
        TouchGifts(2);
        Assert.Equal(Won, TakeCalls());

        // Once the level is won, the stick moves nothing and the stakes cause no loss, even after
        // a pause.
        GameLuaCaller.SokobanMovement(1, 0);
        TouchStakes();
        Pass(1.2f);
        Assert.Equal(("", Vector2.Zero), (TakeCalls(), Game.roleController!.AddForce));

        GameLuaCaller.RestSokobanStage();
        Assert.Equal("DispatchEvent(507,2_0_3)", TakeCalls());
        TouchGifts(0, 1, 2);
        Assert.EndsWith(Won, TakeCalls());
    }

    /// <summary>
    /// The longer axis becomes a full step whatever its size, so -0.2 gives -1. On a tie, as with
    /// (0.6, 0.6), the vertical axis wins.
    /// </summary>
    [Fact]
    public void TheStickGoesByItsLongerAxis()
    {
        Enter(Greenwood);
        (float, float, float, float)[] cases =
            [(0.6f, 0.6f, 0, 1), (0.7f, 0.6f, 1, 0), (-0.2f, 0, -1, 0), (1, -9, 0, -1), (0, 0, 0, 0)];
        foreach ((float x, float y, float inputX, float inputY) in cases)
        {
            GameLuaCaller.SokobanMovement(x, y);
            Assert.Equal(new Vector2(inputX, inputY), Game.roleController!.AddForce);
        }
    }

    [Fact]
    public void ADeathIsOneLossWhateverIsTouchedAfterIt()
    {
        Enter(Greenwood);
        TouchGifts(0, 1);
        TakeCalls();
        TouchStakes();
        TouchGifts(2);
        TouchStakes();
        // The loss is announced only after a delay, so nothing is sent yet: neither the third gift
        // nor the second touch of the stakes counts.
        Assert.Equal("", TakeCalls());
        Pass(2);
        Assert.Equal("DispatchEvent(507,1_7_2_0)", TakeCalls());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RestartingOrLeavingCallsTheLossOff(bool restarts)
    {
        Enter(Greenwood);
        TouchStakes();
        if (restarts)
            GameLuaCaller.RestSokobanStage();
        else
            GameLuaCaller.ChangeStage(GameStageType.Start);
        Pass(2);
        // Only the result event is ruled out, because a restart rightly sends a new count of its
        // own.
        Assert.DoesNotContain("507,1_", TakeCalls());
        Assert.False(IsShown(BattleLua.SokobanResult));
    }

    [Fact]
    public void EnteringWhileTheSceneIsStillActiveGivesOneLevelWithMusic()
    {
        Enter(Greenwood);
        // No frame runs between leaving and entering again, so the old scene is still there. Ruins
        // has 4 gift boxes against 3 in Greenwood, which shows whose boxes are kept.
        GameLuaCaller.ChangeStage(GameStageType.Start);
        Enter("Prefab/Sokoban/Ruins");
        Assert.Single(Scenes.FindComponents<SokobanLevel>());
        Assert.Equal((4, true), (Game.giftBoxs.Count, IsMusicOn));
    }

    [Fact]
    public void LeavingWhileTheSceneLoadsLeavesNothingBehind()
    {
        GameLuaCaller.EnterSokobanStage(Greenwood, 7);
        GameLuaCaller.ChangeStage(GameStageType.Sokoban);
        Assert.False(IsMusicOn);
        // Leaves before the scene has arrived. The load still completes, and the scene has to be
        // gone again two frames later.
        GameLuaCaller.ChangeStage(GameStageType.Start);
        WaitUntil("the scene has come", () => Scenes.Get(SokobanStage.SceneName) != null);
        Frames(2);
        Assert.Equal((null, false, true), (Scenes.Get(SokobanStage.SceneName), IsShown(BattleLua.SokobanMian), IsMusicOn));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Prefab/Sokoban/Nowhere")]
    [InlineData("Prefab/Sokoban/Crate")]
    public void ALevelThatCannotBePlayedIsLoggedAndKeepsMusicAndTheWayOut(string? path)
    {
        AllowError("prefab/sokoban/nowhere");
        ExpectLog("The mini-game level", () => Enter(path));
        // With no playable level these calls must do nothing rather than throw.
        GameLuaCaller.SokobanJump();
        GameLuaCaller.SokobanMovement(1, 0);
        GameLuaCaller.RestSokobanStage();
        Assert.True(IsMusicOn && IsShown("SokobanMain/BtnLeave"));
    }

    [Fact]
    public void ALevelWhoseBundleIsBeingOpenedElsewhereIsWaitedFor()
    {
        const string Ruins = "Prefab/Sokoban/Ruins";
        Enter(Greenwood);
        GameLuaCaller.ChangeStage(GameStageType.Start);
        // Starts a read of the same prefab with no frame before Enter, so the stage finds the
        // bundle still being opened.
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, Ruins, null, null);
        Enter(Ruins);
        Assert.Equal((4, true), (Game.giftBoxs.Count, IsMusicOn));
    }

    /// <summary>
    /// A null path skips EnterSokobanStage, so the stage is entered with no level chosen.
    /// </summary>
    private void Enter(string? path)
    {
        if (path != null)
            GameLuaCaller.EnterSokobanStage(path, 7);
        GameLuaCaller.ChangeStage(GameStageType.Sokoban);
        WaitFor(BattleLua.SokobanMian);
        Frames(3);
    }

    /// <summary>
    /// A touched box keeps its place in giftBoxs, so an index stays valid for the whole level.
    /// </summary>
    private void TouchGifts(params int[] indexes) => Array.ForEach(indexes, index => Visit(Game.giftBoxs[index].Node));

    private void TouchStakes() => Visit(Scenes.Find("Stakes")!.Children[0]);

    /// <summary>
    /// Moves the role straight onto the zone, without walking, and gives the contact three frames
    /// to be noticed. A level with a role must be loaded.
    /// </summary>
    private void Visit(SceneObject zone)
    {
        Game.Role!.Position = zone.Position;
        Frames(3);
    }
}
