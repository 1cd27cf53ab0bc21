using Kiln.Ui;

namespace Marchlands;

/// <summary>Shows the lines of cut scenes, in the UI panel of the one that started last.</summary>
public sealed class StoryMgr
{
    public UiPanel? uiPanel;
    public StoryWidgetTalk? talkWidget;

    /// <summary>Null until the first <see cref="SetPanel"/>.</summary>
    public static StoryMgr? Instance { get; private set; }

    private UiComponent? Root => uiPanel.OrNull()?.Content;

    public static void SetPanel(UiPanel? panel)
    {
        Instance ??= new StoryMgr();
        if (!Instance.uiPanel.IsAlive() || Instance.uiPanel != panel)
            Instance.InitPanel(panel);
    }

    public void InitPanel(UiPanel? panel)
    {
        uiPanel = panel;
        talkWidget?.Dispose();
        talkWidget = null;
        InitComp();
    }

    public void ShowUI(bool show) => Root?.Visible = show;

    public void ShowChat(string? title, string? talk, TalkBackGroud mode, ChatPos place) =>
        talkWidget?.ShowText(title, talk, (int)mode, (int)place, 0, default, null);

    private void InitComp()
    {
        if (Root is not { } root)
            return;

        if (UiPackage.Create(StoryWidgetTalk.PackageName, StoryWidgetTalk.ItemName) is not { } view)
        {
            Log.Warn($"A cut scene has lines, but the UI package \"{StoryWidgetTalk.PackageName}\" is not loaded.");
            return;
        }

        root.AddChild(view).SetPosition(0f, 0f);
        var widget = new StoryWidgetTalk();
        widget.Init(view);
        talkWidget = widget;

        // That button skips talks of the talk player, and this is none.
        view.Child("BtnClose")?.Visible = false;
    }
}
