using Kiln.Ui;

namespace Marchlands;

/// <summary>Shows a line while its clip plays.</summary>
public sealed class TalkPlayable : CutSceneClip
{
    [Authored] public UiPanel? TalkPanel;

    /// <summary>The language hash of the speaker's name.</summary>
    [Authored] public string? Title;

    /// <summary>The language hash of the text.</summary>
    [Authored] public string? Talk;

    [Authored] public TalkBackGroud BackGroud = TalkBackGroud.Normal;
    [Authored] public ChatPos ChatPos = ChatPos.Left;

    public override void SceneStarted() => StoryMgr.SetPanel(TalkPanel);

    public override void Played(int frameId)
    {
        StoryMgr.Instance?.ShowUI(true);
        StoryMgr.Instance?.ShowChat(Title, Talk, BackGroud, ChatPos);
    }

    public override void Paused() => StoryMgr.Instance?.ShowUI(false);
}
