using Kiln.Ui;

namespace Marchlands;

// The text is typed twice: whole for the player, and unseen one line at a time, to tell when each line begins.
public sealed partial class StoryWidgetTalk
{
    private const float SecondsPerCharacter = 0.1f;

    public string[] hideTalkList = [];
    public int talkListIdx;
    public string nowTalkStrAll = "";

    /// <summary>Asks for the next line of the talk.</summary>
    public Action? cb;

    /// <summary>Told the number of each line of the text as it begins.</summary>
    public Action<int>? oneLineCb;

    /// <summary>The talk goes on when the text is complete, without a click.</summary>
    public bool bIsAutoCb;

    private UiTyping? _typing;
    private UiTyping? _hideTyping;

    public void AddTypingEffectCb(Action? next, Action<int>? perLine, bool auto) =>
        (cb, oneLineCb, bIsAutoCb) = (next, perLine, auto);

    /// <summary>A click completes the text, or asks for the next line when it is complete.</summary>
    public void OnClickCb()
    {
        if (_typing is null)
            return;

        if (_typing.Print())
        {
            _typing.Cancel();
            _txtTalk.Text = nowTalkStrAll;
        }
        else
        {
            cb?.Invoke();
        }
    }

    private void BeginTyping(string text)
    {
        _txtTalk.Text = nowTalkStrAll = text;
        (_typing ??= new UiTyping(_txtTalk)).Start();
        _hideTyping ??= new UiTyping(_txtHideTalk);
        UiTimers.Add(SecondsPerCharacter, UiTimers.Forever, PrintText);
        UiTimers.Add(SecondsPerCharacter, UiTimers.Forever, PrintHideText);
        hideTalkList = text.Split('\n');
        talkListIdx = 0;
        ShowHideTalkLine();
    }

    private void ShowHideTalkLine()
    {
        _txtHideTalk.Text = hideTalkList[talkListIdx];
        _hideTyping?.Start();
        oneLineCb?.Invoke(talkListIdx);
        talkListIdx++;
    }

    public void PrintText()
    {
        if (!_txtTalk.IsDisposed && _typing?.Print() == true)
            return;

        UiTimers.Remove(PrintText);
        if (bIsAutoCb)
            cb?.Invoke();
    }

    private void PrintHideText()
    {
        if (!_txtHideTalk.IsDisposed && _hideTyping?.Print() == true)
            return;

        if (!_txtHideTalk.IsDisposed && talkListIdx < hideTalkList.Length)
            ShowHideTalkLine();
        else
            UiTimers.Remove(PrintHideText);
    }
}
