using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    /// <summary>
    /// Runs Lua in the client's VM and answers what it returns; for looking, since a player acts through input.
    /// </summary>
    public static T? Lua<T>(string expression) => LuaMgr.Instance.GetLuaEnv()!.Evaluate<T>($"return {expression}", "driver");

    /// <summary>Opens the app and waits for the login screen, closing the notice on the way.</summary>
    public void OpenLogin()
    {
        StartClient();
        ReachLogin();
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
