using GameFramework;
using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    /// <summary>Whether the server has answered the request to enter the game on the present connection.</summary>
    public static bool IsInGame => NetworkManager.LoginState == NetworkManager.LoginInGame;

    /// <summary>Logs in on the title screen, opening the app first unless that is shown, and waits to be in the game.</summary>
    public void LogIn(string account = "Aldric")
    {
        if (!Engine.IsRunning || !IsShown("Login"))
            OpenLogin();
        SubmitLogin(account);
        WaitUntil("the game is entered", () => IsInGame);
        if (GameLuaCaller.GetStageType() == GameStageType.City)
            WaitForCity();
    }

    public void SubmitLogin(string account)
    {
        Fill("Login/InputAccount", account);
        Click("Login/BtnEnter");
    }

    /// <summary>Clicks an entry of the Workshop, opening that first if need be.</summary>
    public void RunWorkshopEntry(string page, string entry)
    {
        if (!IsShown("Workshop") && IsShown("BtnWorkshop"))
            Click("BtnWorkshop");
        else if (!IsShown("Workshop"))
            LuaMgr.Instance.VoidCallFunc("OnShowUI", "Workshop");
        Click($"Workshop/Pages/{page}");
        Click($"Workshop/Entries/{entry}");
    }
}
