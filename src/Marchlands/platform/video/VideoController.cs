using Kiln.Lua;

namespace Marchlands;

/// <summary>Sits beside the video player and calls back whoever started a film, once for each play.</summary>
public sealed class VideoController : Component
{
    public LuaFunction? EndCallBack;

    /// <summary>The one argument of <see cref="EndCallBack"/>.</summary>
    public LuaTable? LuaTb;

    public Action? EndAction;

    /// <summary>The film is shown over the UI, with the scripts' background behind it.</summary>
    public bool IsShowUi;

    private VideoPlayer? _mediaPlayer;
    private bool _isEndDue;

    /// <summary>Ends the film early. Clearing it is left to whoever started it.</summary>
    public void OnClickSkip()
    {
        if (!_isEndDue)
            return;

        _isEndDue = false;
        _mediaPlayer?.Pause();
        CallBack(EndCallBack, LuaTb, EndAction);
    }

    public void OnMediaPlayerEvent(VideoPlayer player, VideoEvent eventType, VideoError error)
    {
        switch (eventType)
        {
            case VideoEvent.Started:
                Log.Info("startedEvent开始事件触发");
                break;
            case VideoEvent.FirstFrame when IsShowUi:
                LuaMgr.Instance.CallFunc("TopPanel_ShowVideoBg");
                break;
            case VideoEvent.Finished when _isEndDue:
                _isEndDue = false;
                Log.Info("finishedEvent结束事件触发");
                if (IsShowUi)
                    Log.Guard(HideBackground);
                CallBack(IsShowUi ? EndCallBack : null, LuaTb, EndAction);
                break;
        }
    }

    internal static void HideBackground() => LuaMgr.Instance.CallFunc("TopPanel_HideVideoBg");

    internal static void CallBack(LuaFunction? function, LuaTable? table, Action? action)
    {
        Log.Guard(() => function?.Call(table));
        action?.Invoke();
    }

    internal void StartListening()
    {
        StopListening();
        _mediaPlayer = Node.Get<VideoPlayer>();
        _mediaPlayer?.Reported += OnMediaPlayerEvent;
        _isEndDue = true;
    }

    internal void StopListening()
    {
        _mediaPlayer?.Reported -= OnMediaPlayerEvent;
        _isEndDue = false;
    }

    protected override void Destroyed() => StopListening();
}
