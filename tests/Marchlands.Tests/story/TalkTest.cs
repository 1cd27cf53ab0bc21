using Kiln.Ui;

namespace Marchlands.Tests;

/// <summary>A test that writes talks of its own into the tables and plays them in the sample's story panel.</summary>
public abstract class TalkTest : RunningClientTest
{
    private int _lastLineId = 900000;

    protected static NormalStoryMgr Story => ModuleMgr.Instance.NormalStory;

    /// <summary>The text in the frame; null while none is shown.</summary>
    protected static string? Said => Find("StoryPanel/TxtTalk")?.Text;

    protected static UiComponent Widget => Story.talkWidget!.GetEffectComp()!;

    protected static TalkSt Talk(int id, params TalkChildSt[] subTalks)
    {
        for (int i = 0; i < subTalks.Length; i++)
            subTalks[i].subId = i + 1;
        return ConfigManager.Instance.DicTalk[id] = new TalkSt
        {
            id = id,
            title = "0",
            childDic = subTalks.ToDictionary(sub => sub.subId)
        };
    }

    /// <summary>A sub-talk. Each line is its text, or "text~script".</summary>
    protected TalkChildSt Sub(string[] lines, string opt = "0", int next = 0) =>
        new() { talkDetailIds = [.. lines.Select(AddLine)], opt = opt, nextTalkSubId = next };

    /// <summary>Completes the line that is being typed, clicks it away, and lets scripts run on.</summary>
    protected void ClickOn()
    {
        Story.talkWidget!.OnClickCb();
        Story.talkWidget.OnClickCb();
        Frames(5);
    }

    private int AddLine(string line)
    {
        string[] parts = line.Split('~');
        ConfigManager.Instance.DicTalkDetail[++_lastLineId] = new TalkDetailSt
        {
            pos = (int)ChatPos.Left,
            roleRes = "knight",
            title = "Speaker",
            talk = parts[0],
            talkEffect = parts.ElementAtOrDefault(1) ?? "0",
        };
        return _lastLineId;
    }
}
