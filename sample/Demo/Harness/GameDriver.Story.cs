using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    private const string TalkText = "StoryPanel/TxtTalk";

    /// <summary>Waits for the line of a talk that contains a text, and clicks to see all of it at once.</summary>
    public void ReadLine(string text)
    {
        WaitUntil($"a line says \"{text}\"", () => Find(TalkText)?.Text.Contains(text, StringComparison.Ordinal) == true);
        Click("StoryPanel/BtnChangeCb");
        Pass(0.3f);
    }

    /// <summary>Clicks away a line that has been read.</summary>
    public void NextLine() => Click("StoryPanel/BtnChangeCb");

    /// <summary>Reads lines, each known by a text in it, and clicks them away.</summary>
    public void ReadLines(params ReadOnlySpan<string> texts)
    {
        foreach (string text in texts)
        {
            ReadLine(text);
            NextLine();
        }
    }

    public void SkipTalk()
    {
        Click("StoryPanel/BtnClose");
        Click("SkipPanel/BtnOk");
        Expect(ModuleMgr.Instance.NormalStory.PlayState is null, "the talk is over");
    }
}
