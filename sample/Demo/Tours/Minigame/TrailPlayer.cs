using Marchlands;
using static Marchlands.SokobanRole;

namespace Sample.Demo;

/// <summary>Plays the mini-game at the keyboard, watching the hero as a player does.</summary>
public sealed class TrailPlayer(GameDriver driver)
{
    private const float MoveLimit = 8;

    public static SokobanRole Hero => SokobanMgr.Instance.roleController!;

    public static Vector2 Place => Hero.Node.Position.XY();

    /// <summary>Called on every frame in which the player waits for something.</summary>
    public Action? Watch { get; set; }

    private static bool IsOver => SokobanMgr.Instance.logicState == SokobanMgr.SokobanState.End;

    private static bool IsStanding => Hero is { mState.isGround: true, CurState: SRoleState.Idle or SRoleState.Walk };

    public void WalkTo(float x)
    {
        Key key = Towards(x);
        Hold(key, $"the hero is at {x}", () => HasPassed(x, key));
        Until("the hero stands", () => IsStanding);
    }

    /// <summary>Runs up, jumps at one place, and steers until he is over another.</summary>
    public void Leap(float from, float to)
    {
        Key key = Towards(to);
        InputFeed.Current.KeyDown(key);
        Until($"the hero is at {from}", () => HasPassed(from, key));
        driver.Press(Key.Space);
        WalkTo(to);
    }

    /// <summary>From the start of the first level, up the step to its chest.</summary>
    public void OpenFirstChest()
    {
        Leap(6.2f, 8);
        WalkTo(11.3f);
        driver.WaitForText("1 / 3");
    }

    public void ClimbUp(float height) =>
        Hold(Key.W, $"the hero has climbed to {height}", () => Place.Y > height && Hero.CurState != SRoleState.Climb);

    public void ClimbDown() =>
        Hold(Key.S, "the hero is down", () => Hero is { CurState: SRoleState.Climb, mState.isGround: true });

    /// <summary>Waits until the nearest bat has dived and is out of the way again.</summary>
    public void AwaitBat()
    {
        SceneObject bat = Scenes.Find("Bats")!.GetAllInChildren<SokobanDeadBox>()
            .MinBy(body => Vector2.Distance(body.Node.Position.XY(), Place))!.Node;
        Until("the bat dives", () => bat.LocalPosition.Y < 0.2f);
        Until("the bat rises", () => bat.LocalPosition.Y > 0.4f);
    }

    public void Hold(Key key, string what, Func<bool> condition)
    {
        InputFeed.Current.KeyDown(key);
        Until(what, condition);
        InputFeed.Current.KeyUp(key);
        driver.Frames();
    }

    public void Until(string what, Func<bool> condition) => driver.WaitUntil(what, () =>
    {
        Watch?.Invoke();
        if (condition() || IsOver)
            return true;
        if (Hero.CurState == SRoleState.Dead)
            throw new DriverException($"The hero died at {Place} before {what}.");
        return false;
    }, MoveLimit);

    private static Key Towards(float x) => x < Place.X ? Key.A : Key.D;

    private static bool HasPassed(float x, Key key) => key == Key.A ? Place.X <= x : Place.X >= x;
}
