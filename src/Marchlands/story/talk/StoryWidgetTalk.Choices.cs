namespace Marchlands;

public sealed partial class StoryWidgetTalk
{
    private int _timesAsked;

    /// <summary>Shows a button for each "languageKey:subId" of the options, which are joined by '|'.</summary>
    /// <returns>The number of buttons.</returns>
    public int ShowSelect(string? options, Action<int> chosen)
    {
        if (!StoryText.IsSet(options))
            return 0;

        _timesAsked++;
        State.Page = StateAlertSelect;
        _listSelect.ReturnAllToPool();
        string[] parts = options.Split('|');
        foreach (string part in parts)
        {
            if (part.Split(':') is not [var key, var subId])
                continue;

            var button = _listSelect.AddFromPool();
            button.Title = (LuaMgr.Inited ? LuaMgr.Instance.GetLan(key, null) : key) ?? "";

            // Set, not added: a button from the pool still has its last question's answer.
            button.Clicked.Set(() => Choose(subId, chosen));
        }

        _listSelect.ResizeToFit(parts.Length);
        return _listSelect.ItemCount;
    }

    private void Choose(string subId, Action<int> chosen)
    {
        if (!StoryText.TryInt(subId, out int number))
            return;

        int timesAsked = _timesAsked;
        chosen(number);

        // The answer may have led straight to the next question, or to the end of the talk.
        if (timesAsked == _timesAsked && !_view.IsDisposed)
            State.Page = StateTalk;
    }
}
