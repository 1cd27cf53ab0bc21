namespace Sample.Demo;

public partial class GameDriver
{
    /// <summary>Goes from the city to the siege, and waits until that has loaded.</summary>
    public void OpenSiege()
    {
        Click("CityHud/BtnSiege");
        WaitFor("SiegeMain/BtnExit");
    }
}
