using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    /// <summary>
    /// Runs Lua in the client's VM and answers what it returns; for looking, since a player acts through input.
    /// </summary>
    public static T? Lua<T>(string expression) => LuaMgr.Instance.GetLuaEnv()!.Evaluate<T>($"return {expression}", "driver");

    /// <summary>The toasts that the scripts have shown since <see cref="CountToasts"/>.</summary>
    public static long ToastsShown => Lua<long>("driverToasts");

    /// <summary>Counts from now on every toast that the scripts show, which a flood of news outruns the screen with.</summary>
    public static void CountToasts() => LuaMgr.Instance.GetLuaEnv()!.DoString("""
        local Toast = require "Core.Toast"
        local show = Toast.Show
        driverToasts = 0
        function Toast.Show(...) driverToasts = driverToasts + 1 return show(...) end
        """);

    /// <summary>Opens the app and waits for the login screen, closing the notice on the way.</summary>
    public void OpenLogin()
    {
        StartClient();
        ReachLogin();
    }

    /// <summary>Waits until the title screen's card and menu have faded in, for a shot of it.</summary>
    public void WaitForTitleScreenWhole()
    {
        WaitUntilOpaque("Login/Card");
        WaitUntilOpaque("Login/Menu");
    }

    /// <summary>Waits for the login screen of a client that is starting or being reset, closing the notice on the way.</summary>
    public void ReachLogin()
    {
        WaitUntil("the login screen or the notice is shown", () => IsShown("Login") || IsShown("GameNoticePanel"));
        if (IsShown("GameNoticePanel"))
            Click("GameNoticePanel/BtnOk");
        WaitFor("Login");
    }
}
