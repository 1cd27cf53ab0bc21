/*
 * Plays both trails of the mini-game from start to finish by simulated input, with a death, a
 * restart and a missing level along the way. The walking, leaping and climbing are left to
 * _player, which waits on the hero's real position, so the numbers passed to it are places in the
 * level and not times. While it waits it calls ExpectViewInLevel on each frame, which checks the
 * camera throughout the play. Changing a level's layout means changing these places too.
 */
using Marchlands;
using static Sample.Demo.TrailPlayer;

namespace Sample.Demo;

/// <summary>Both levels of the mini-game won by input alone, a death and a restart, a missing level, and the ways out.</summary>
public sealed class MinigameTour : Tour
{
    /// <summary>
    /// A pause before a shot or a reading, to let movement and panels come to rest.
    /// </summary>
    private const float Settle = 0.5f;
    /// <summary>
    /// How far, in screen units, the finger is moved from the stick's centre on each axis.
    /// </summary>
    private const float StickPull = 60;

    private readonly TrailPlayer _player;

    public MinigameTour() => _player = new TrailPlayer(this) { Watch = ExpectViewInLevel };

    /// <summary>
    /// The hero is a direct child of his level, so this follows him into the next one.
    /// </summary>
    private static SceneObject Level => Hero.Node.Parent!;

    /// <summary>
    /// The leftmost crate at the moment of asking. It is worked out at each use, so it follows a
    /// crate that is pushed or has fallen.
    /// </summary>
    private static Vector2 FirstCrate =>
        Level.Children.Where(child => child.Tag == SokobanDef.TagPushBox).MinBy(crate => crate.Position.X)!.Position.XY();

    protected override void Play()
    {
        Step("The trails are entered from the city");
        LogIn();
        Click("CityHud/BtnTrails");
        Pass(Settle);
        Shot("levels");
        OpenFirstTrail();
        Shot("greenwood");

        DieAndRestart();
        WinGreenwood();
        Click("SokobanResult/BtnNext");
        WaitForTrail("0 / 4");
        WinRuins();

        Step("The way out leads to the city, where the best times are kept");
        LeaveTrail("SokobanResult/BtnLeave");
        Click("CityHud/BtnTrails");
        Expect(TextOf("Card2/TxtBest").StartsWith("Best time", StringComparison.Ordinal), "the second card shows a time");
        Click("SokobanLevels/BtnClose");

        Step("A missing level is logged, and can be left");
        // The error is allowed beforehand, because asking for the missing level logs it.
        AllowError("prefab/sokoban/nowhere");
        ExpectLog("could not be loaded", () => RunWorkshopEntry("Mini-game", "A missing level"));
        WaitForTrail("This trail could not be found.");
        Shot("missing");
        LeaveTrail();
    }

    private static void ExpectViewInLevel()
    {
        Bounds level = Level.Get<SokobanLevel>()!.LevelBounds;
        Vector3 low = Camera.Main!.ViewportToWorld(Vector3.Zero), high = Camera.Main.ViewportToWorld(Vector3.One);
        // How far the view reaches past the level on its worst side, per axis. If the level starts
        // at x = 0 and the view at -0.5, this gives 0.5 and fails; a view starting at 0.2 gives
        // -0.2, which is inside.
        Vector2 beyond = Vector2.Max((level.Min - low).XY(), (high - level.Max).XY());
        Expect(MathF.Max(beyond.X, beyond.Y) < 0.01f, "the camera shows nothing outside the level");
    }

    private void DieAndRestart()
    {
        Step("The on-screen controls walk, jump and leap");
        // Hero and crate are noted before anything moves, to compare with after the restart.
        Vector2 start = Place, crate = FirstCrate, stick = CentreOf(WaitFor("Stick"));
        Tap(CentreOf(WaitFor("BtnJump")));
        _player.Until("the hero is in the air", () => Place.Y > start.Y + 1);
        Touch(stick + new Vector2(StickPull, 0));
        _player.Until("the hero is at the step", () => Place.X > 6.4f);
        // The finger is still down, so this drags the stick up as well as to the right; Lift
        // releases it later.
        Hover(stick + new Vector2(StickPull, StickPull));
        WaitForText("1 / 3");
        Pass(0.25f);
        Shot("chest");
        Lift();
        _player.Until("the hero has stopped", () => Hero.CurState == SokobanRole.SRoleState.Idle);

        Step("The stakes are deadly, and a restart puts everything back");
        CrossStakes();
        _player.WalkTo(19.5f);
        Expect(FirstCrate.X > crate.X + 1, "the crate has been pushed");
        // Death is the aim here. Until tests its condition before it treats a dead hero as a
        // failure, so nothing is thrown.
        _player.Hold(Key.A, "the hero has fallen on the stakes", () => Hero.CurState == SokobanRole.SRoleState.Dead);
        WaitForText("1 of 3 chests opened");
        Pass(Settle);
        Shot("lost");
        Click("SokobanResult/BtnAgain");
        WaitForText("0 / 3");
        Pass(Settle);
        Expect(Vector2.Distance(FirstCrate, crate) < 0.05f && Vector2.Distance(Place, start) < 0.05f, "hero and crate are back");
    }

    private void CrossStakes()
    {
        _player.WalkTo(11.3f);
        // Jumps at 11.9 and comes down at 14.6, so 2.7 units are crossed in the air.
        _player.Leap(11.9f, 14.6f);
    }

    private void WinGreenwood()
    {
        Step("Greenwood: a crate is the step up the cliff");
        _player.OpenFirstChest();
        CrossStakes();
        _player.WalkTo(17.4f);
        Pass(Settle);
        Expect(Camera.Main!.Node.Position.X > Place.X + 1, "the camera looks ahead");
        // The shot is taken only once the crate has passed 20.4, and from inside the condition, as
        // the key is let go after it and the pushing would be over.
        _player.Hold(Key.D, "the crate is on its way", () => FirstCrate.X > 20.4f && Shoot("push"));
        _player.WalkTo(20.7f);
        // The hero already stands past 20, so he jumps at once from where he is, on to the crate;
        // the next leap carries him from there up the cliff.
        _player.Leap(20, 21.4f);
        _player.Leap(21, 23);

        Step("Greenwood: up the ladder to the island, and down again");
        _player.WalkTo(26.4f);
        _player.Hold(Key.W, "the hero is half way up", () => Place.Y > 6.6f && Shoot("ladder"));
        _player.ClimbUp(9);
        // The target lies to the left, so the same call runs and jumps the other way.
        _player.Leap(24.2f, 21.5f);
        _player.Leap(20.2f, 17.4f);
        Shot("island");
        _player.WalkTo(15.8f);
        _player.Leap(17.8f, 20.5f);
        _player.Leap(21.8f, 24.5f);
        _player.WalkTo(26.4f);
        _player.ClimbDown();

        Step("Greenwood: the rune raises a bridge");
        _player.WalkTo(33);
        Shot("bridge");
        _player.WalkTo(40);
        // Waits for a whole dive, so that the run and the leap happen while the bat is up.
        _player.AwaitBat();
        _player.Leap(43.2f, 46.5f);
        WaitForText("3 of 3 chests opened");
        Pass(Settle);
        Shot("won");
    }

    private void WinRuins()
    {
        Step("Ruins: the two chests by the gate");
        _player.Leap(8.9f, 11.6f);
        Shot("ruins");
        _player.WalkTo(13.3f);
        _player.Leap(11.1f, 8.4f);
        _player.WalkTo(5.6f);
        _player.ClimbUp(8);

        Step("Ruins: a crate dropped among the stakes is a stepping stone");
        _player.Hold(Key.D, "the crate falls", () => FirstCrate.X > 16.3f);
        _player.Until("the crate has landed", () => FirstCrate.Y < 2.6f);
        Pass(Settle);
        // Where the crate comes to rest is read from the scene, and the jump off it is set 0.3 to
        // the right of that.
        _player.WalkTo(FirstCrate.X);
        Shot("stepping-stone");
        _player.Leap(FirstCrate.X + 0.3f, 20.6f);
        _player.AwaitBat();
        _player.WalkTo(27.7f);
        _player.Leap(27, 28.4f);
        _player.Leap(28, 30);

        Step("Ruins: the high walk");
        _player.WalkTo(32.4f);
        _player.ClimbUp(11);
        _player.Leap(30.2f, 27.5f);
        _player.Leap(26.2f, 23.4f);
        _player.WalkTo(21.8f);
        _player.Leap(23.8f, 26.5f);
        _player.Leap(27.8f, 30.5f);
        _player.WalkTo(37.2f);
        Shot("high-walk");
        _player.AwaitBat();
        // This walk also ends if the level is over before 46.5 is reached, since Until returns
        // then as well.
        _player.WalkTo(46.5f);
        WaitForText("4 of 4 chests opened");
    }

    // Takes a shot from inside a condition, while a key is still held.
    private bool Shoot(string name)
    {
        Shot(name);
        return true;
    }
}
