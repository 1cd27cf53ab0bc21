using System.Globalization;

namespace Marchlands;

/// <summary>The entry component, on the root object of the start scene: plays the logo, then starts the game.</summary>
public sealed class GameMain : Component
{
    private const string LogoVideo = "start_logo";

    /// <summary>The game server last asked to connect.</summary>
    public string ServerAddress = "";

    public string ServerPort = "";

    /// <summary>Null unless a host sets it; the world map then takes the UI's units from it.</summary>
    public static Camera? CurUICamera;

    public SceneObject? GoInitCamera;

    /// <summary>The parent of every manager's object.</summary>
    [Authored] public SceneObject? GoManagerRoot;

    /// <summary>The parent of the scenes that stages keep between visits.</summary>
    public SceneObject? VirtualScene;

    private static GameMain? _instance;

    /// <summary>The entry component; null only while no start scene is loaded.</summary>
    public static GameMain Instance => _instance ??= Scenes.FindComponent<GameMain>()!;

    /// <summary>Counts today's launches by this user and writes the count to the console.</summary>
    public void PrintDailyRecord()
    {
        var now = Clock.LocalNow;
        string key = Device.Facts.UserName;
        string record = Preferences.GetText(key);
        int day = 0, count = 0;
        if (record.Length == 0)
        {
            (day, count) = (now.DayOfYear, 1);
        }
        else if (record.Split('_') is [var storedDay, var storedCount, ..])
        {
            day = now.DayOfYear;
            count = (NumberIn(storedDay) == day ? NumberIn(storedCount) : 0) + 1;
        }

        Preferences.SetText(key, $"{day}_{count}");
        Log.Info($"<color=yellow>-------日期: {now:yyyy-MM-dd}  kiln启动运行次数:{count}-------</color>");

        static int NumberIn(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    protected override void Created() => Node.KeepAcrossScenes();

    protected override void Started()
    {
        Log.Info("Game Start.");
        HttpSettings.BodyLimit = ClientSettings.Current.HttpBodyLimit;
        Screen.KeepAwake = true;
        Debugger.LogOpen = false;
        NewChild("Assistant").Add<DeviceAgent>();
        GoInitCamera = Scenes.Find("InitCamera");
        if (!GoManagerRoot.IsAlive())
            GoManagerRoot = NewChild("Manager");
        GameMgr.CreateInstance(false, GoManagerRoot, nameof(GameMgr));
        LuaMgr.ReadAhead();
        StartRoutine(PlayLogo());
    }

    protected override void Tick() => GameMgr.Instance.OnUpdate();

    protected override void LateTick() => GameMgr.Instance.OnLateUpdate();

    private IEnumerator<Wait> PlayLogo()
    {
        yield return Wait.EndOfFrame;
        VideoManager.Instance.CreateVideo(LogoVideo, () => StartGuard.Start(this, StartGame()));
    }

    private IEnumerator<Wait> StartGame()
    {
        GameStageMachine.Instance.ChangeStage(GameStageType.Start);
        VirtualScene = Scenes.Find(nameof(VirtualScene));
        NewChild(nameof(AndroidPlugin)).Add<AndroidPlugin>();
        yield return Wait.EndOfFrame;

        DeviceOperatMgr.CreateInstance(false, Node, nameof(DeviceOperatMgr)).InitDeviceSetting();
        StartGuard.Start(GameMgr.Instance, GameMgr.Instance.StartUp());
    }

    private SceneObject NewChild(string name) => new(name, Node);
}
