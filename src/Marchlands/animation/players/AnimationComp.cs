namespace Marchlands;

/// <summary>
/// The player of keyed clips, and the only one that honours a start delay. An event added to each clip reports its end.
/// </summary>
public sealed class AnimationComp : RolePlayer
{
    public const string c_strClipOverEventName = nameof(ClipOver);

    private ClipPlayer? m_pAnimation;
    private float m_fDelay;
    private float m_fPassDelay;

    public AnimationComp() => PlayClipName = "";

    public ClipPlayer? BingAnimation => m_pAnimation;

    /// <summary>The clip ends since the last play.</summary>
    public int m_iCompCount { get; private set; }

    /// <summary>Binds the player to an object's clips. It runs at scale 1 until its model's scale first changes.</summary>
    public void Init(SceneObject obj, Action<string?, string?>? clipOver, TimeModel model)
    {
        m_pAnimation = obj.Get<ClipPlayer>();
        if (m_pAnimation == null)
        {
            Debugger.Log("animation is null");
            return;
        }

        foreach ((string name, Clip clip) in m_pAnimation.Clips)
        {
            if (!clip.Events.Exists(known => known.Method == c_strClipOverEventName))
                clip.Events.Add(new ClipEvent { Time = clip.Length, Method = c_strClipOverEventName, Text = name });
        }

        Bind(clipOver, model);
    }

    /// <summary>Called by the clip at the end of each pass.</summary>
    public void ClipOver(string? clipName)
    {
        int play = PlayCount;
        m_iCompCount++;
        ReportEnd(clipName);
        if (play == PlayCount && !IsLoop)
            IsWork = false;
    }

    protected override void Play(string? actionEnum, int actionId, bool isLoop, float delay, Action? callBack)
    {
        if (!ConfigManager.Instance.DicActionModel.TryGetValue(actionId, out ActionModelSt? row))
            return;
        BeginPlay(actionEnum, row.picName, isLoop, callBack);
        (m_iCompCount, m_fDelay, m_fPassDelay) = (0, delay, 0f);
        if (delay == 0f)
            StartClip();
    }

    protected override void Tick()
    {
        if (m_fDelay == 0f)
            return;
        m_fPassDelay += Clock.Delta * TScale;
        if (m_fPassDelay < m_fDelay)
            return;
        m_fDelay = 0f;
        StartClip();
    }

    // Only the current clip: another runs at its own speed until the next change.
    protected override void TimeScaleChanged()
    {
        if (PlayClipName != null && m_pAnimation?.Clips.ContainsKey(PlayClipName) == true)
            m_pAnimation.SetSpeed(PlayClipName, TScale);
    }

    private void StartClip() => m_pAnimation?.Play(PlayClipName ?? "", IsLoop);
}
