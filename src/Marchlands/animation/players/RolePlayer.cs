namespace Marchlands;

/// <summary>
/// What the four players share: the state of the current play and the subscription to their time model. How a clip ends
/// differs on purpose, and stays with each.
/// </summary>
public abstract class RolePlayer : Component, IAnimationComp, ITimeScale
{
    private bool _subscribed;

    public bool IsWork { get; protected set; }

    public bool IsLoop { get; private set; }

    public string? PlayClipName { get; protected set; }

    public string? RoleAction { get; private set; }

    public virtual bool UpOrderLayer { get; set; }

    public float Speed { get; set; } = 1f;

    [Authored]
    public TimeModel ETimeModel { get; protected set; } = TimeModel.Others;

    public float TScale { get; protected set; } = 1f;

    /// <summary>Told the role action and the clip name at the end of each pass.</summary>
    protected Action<string?, string?>? ClipOverCallback { get; set; }

    /// <summary>Counts the plays, by which an end step notices that one of its callbacks has started another.</summary>
    protected int PlayCount { get; private set; }

    private Action? PlayCallback { get; set; }

    public void Play(string? actionEnum, int actionId, bool isLoop, float delay = 0f) =>
        Play(actionEnum, actionId, isLoop, delay, null);

    public void Play(string? actionEnum, int actionId, bool isLoop, Action? callBack) =>
        Play(actionEnum, actionId, isLoop, 0f, callBack);

    public virtual void Stop()
    {
    }

    public virtual void SetFlip(bool flip)
    {
    }

    public virtual void SetOrder(string layer, int order)
    {
    }

    public void RegTimeChange()
    {
        if (!_subscribed)
            GameEventMgr.Instance.AddEvent<TimeModel>(GameEventType.TIMESCALE_CHANGE, TimeScaleChange);
        _subscribed = true;
    }

    public void UnRegTimeChange()
    {
        if (_subscribed)
            GameEventMgr.Instance.RemoveEvent<TimeModel>(GameEventType.TIMESCALE_CHANGE, TimeScaleChange);
        _subscribed = false;
    }

    protected abstract void Play(string? actionEnum, int actionId, bool isLoop, float delay, Action? callBack);

    protected void Bind(Action<string?, string?>? clipOver, TimeModel model)
    {
        ClipOverCallback = clipOver;
        ETimeModel = model;
        RegTimeChange();
    }

    protected void ReadTimeScale() => TScale = TimeScaleMgr.Exists ? TimeScaleMgr.Instance.GetTS(ETimeModel) : 1f;

    protected void BeginPlay(string? actionEnum, string? clipName, bool isLoop, Action? callBack)
    {
        (RoleAction, PlayClipName, IsLoop, PlayCallback, IsWork) = (actionEnum, clipName, isLoop, callBack, true);
        PlayCount++;
    }

    /// <summary>
    /// Calls the clip-over callback, then the play callback of the play that ended, whatever the first has started.
    /// </summary>
    protected void ReportEnd(string? clipName)
    {
        Action? playCallback = PlayCallback;
        if (!IsLoop)
            PlayCallback = null;
        ClipOverCallback?.Invoke(RoleAction, clipName);
        playCallback?.Invoke();
    }

    protected virtual void TimeScaleChanged()
    {
    }

    protected override void Destroyed() => UnRegTimeChange();

    private void TimeScaleChange(TimeModel model)
    {
        if (model != ETimeModel)
            return;
        ReadTimeScale();
        TimeScaleChanged();
    }
}
