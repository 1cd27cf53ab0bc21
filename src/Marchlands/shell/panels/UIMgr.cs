using Kiln.Ui;

namespace Marchlands;

/// <summary>Prepares the UI root and opens and closes the native panels.</summary>
public sealed class UIMgr : Singleton<UIMgr>
{
    private const string PackageFolder = "InitUI/";
    private const string StartPackage = "Start";
    private const float BaseLayerDepth = 2000;

    private readonly Dictionary<UIName, UIBase> _dicUIType = [];
    private readonly HashSet<UIName> _shown = [];
    private bool _isRegisterLoader;
    private UiComponent? _compBaseLayer;

    public void Init()
    {
        _dicUIType.Clear();
        Register(UIName.StartPanel, new StartPanel { NeedRemovePackage = true });
        Register(UIName.MessageBoxPanel, new MessageBoxPanel());
        Register(UIName.GameNoticePanel, new GameNoticePanel());

        var root = UiRoot.Current;
        root.SetDesignSize(GameDefine.DesignResolutionWidth, GameDefine.DesignResolutionHeight, UiMatch.Height);
        RegisterLoaderExtension();
        Log.Info($"UiRoot:{root.Width},{root.Height}, {Screen.Width}, {Screen.Height}");

        _compBaseLayer = new UiComponent { Name = "BaseLayer", Z = BaseLayerDepth };
        root.AddChild(_compBaseLayer).FillScreen();
    }

    /// <summary>Makes <see cref="UiLoaderExtensions"/> the toolkit's loader, once between two resets.</summary>
    public void RegisterLoaderExtension()
    {
        if (_isRegisterLoader)
            return;
        _isRegisterLoader = true;
        UiFactory.SetLoader(() => new UiLoaderExtensions());
    }

    /// <summary>Opens a panel. A copy that is shown already is closed first: nothing could reach it afterwards.</summary>
    public void ShowUI(UIName name, params object?[]? uiData)
    {
        if (GetUI(name) is not { } panel)
            return;

        if (!_shown.Add(name))
            Dismiss(panel);

        UiPackage.AddFromResources(PackageFolder + panel.PackageName);
        var component = panel.ObjUI = UiPackage.Create(panel.PackageName, panel.UIResName);
        panel.OnInit(component);
        panel.AddRegister();
        panel.Show(uiData);
        if (component is not null)
            _compBaseLayer?.AddChild(component);
    }

    public void CloseUI(UIName name)
    {
        if (GetUI(name) is not { } panel)
            return;

        _shown.Remove(name);
        Dismiss(panel);
        if (panel.NeedRemovePackage && UiPackage.FindByName(panel.PackageName) is not null)
            UiPackage.Remove(panel.PackageName);
    }

    /// <summary>Closes the notice panel and then the start panel, as the game takes the screen over.</summary>
    public void CloseStartPanels()
    {
        CloseUI(UIName.GameNoticePanel);
        CloseUI(UIName.StartPanel);
    }

    /// <summary>The panel's object, whether it is shown or not.</summary>
    public UIBase? GetUI(UIName name) => _dicUIType.GetValueOrDefault(name);

    public void OnDestroy() => _isRegisterLoader = false;

    private void Register(UIName name, UIBase panel)
    {
        panel.PackageName = StartPackage;
        panel.UIResName = name.ToString();
        _dicUIType[name] = panel;
    }

    private static void Dismiss(UIBase panel)
    {
        panel.RemoveRegister();
        panel.OnDispose();
        panel.ObjUI?.Dispose();
        panel.ObjUI = null;
    }
}
