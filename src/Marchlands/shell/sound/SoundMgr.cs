namespace Marchlands;

/// <summary>Plays the rows of the music table on three channels: looping music, effects and voices.</summary>
public sealed partial class SoundMgr : ComponentSingleton<SoundMgr>
{
    public const string RootPath = "Music/";

    private const int StopsOtherSounds = 1;
    private const int PausesMusic = 2;
    private const int NoMusic = -1;

    // For each id with a limit, the seconds that each of its plays has left.
    private readonly Dictionary<int, List<float>> _playingId = [];
    private SoundSource? _asBgm;
    private SoundSource? _asEff;
    private SoundSource? _asChat;
    private int _lastLoopId = NoMusic;
    private int _mIRecoverBgmTimerId;
    private int _mIRecoverId;

    public void Init()
    {
        _asBgm = NewChannel(BgmKey);
        // However the music was switched off, it starts again when its source is enabled.
        _asBgm.AutoPlay = true;
        _asEff = NewChannel(EffKey);
        _asChat = NewChannel(ChatKey);
        InitVolumes();
    }

    public void PlayLoginBg() => LoadMusic(AudioDefine.LoginMusic, _ => PlaySound(AudioDefine.LoginMusic));

    public void PlaySound(int id)
    {
        if (Row(id) is not { } row)
            Debugger.LogWarning("播放音频不存在:" + id);
        else if (_resAudioClip.TryGetValue(id, out var clip) && clip.IsAlive())
            Play(row, clip);
        else
            LoadClip(row, true);
    }

    /// <summary>Plays a stage's music, if it has any, and lets the scripts choose other music for the panel on top.</summary>
    public void PlaySceneSound(GameStageType stateType)
    {
        switch (stateType)
        {
            case GameStageType.None:
                PlayLoginBg();
                break;
            case GameStageType.City:
                PlaySound(AudioDefine.CityMusic);
                break;
            case GameStageType.World or GameStageType.Battlefield:
                PlaySound(AudioDefine.WorldMusic);
                break;
            case GameStageType.Dungeno or GameStageType.Siege:
                PlaySound(AudioDefine.BattleBoss);
                break;
        }

        LuaMgr.Instance.CallFunc("PlayTopPanelBgm");
    }

    public void PlayCurStageBgMusic() => PlaySceneSound(GameStageMachine.Instance.GetCurStageType);

    public void Play(MusicSt info, Sound clip)
    {
        var channel = (ClipType)info.type;
        if (info.func == PausesMusic && channel != ClipType.BGM)
            PauseMusicFor(info.id, clip.Length);
        else if (info.func == StopsOtherSounds)
            StopEffectsAndVoices();

        if (channel == ClipType.BGM)
            PlayMusic(info.id, clip);
        else if (channel == ClipType.EFF)
            PlayEffect(info, clip);
        else if (channel == ClipType.CHAT && _asChat is { Enabled: true })
            _asChat.PlayOnce(clip);
    }

    /// <summary>When this sound has paused the music, the music stays paused until it is asked for again.</summary>
    public void CancelSound(int id)
    {
        if (_mIRecoverId != 0 && _mIRecoverId == id)
            CancelResumption();
    }

    /// <summary>Starts the current music anew.</summary>
    public void OnceClipFinish()
    {
        int id = _lastLoopId;
        _lastLoopId = NoMusic;
        PlaySound(id);
    }

    public int GetLastLoopId() => _lastLoopId;

    protected override void Tick()
    {
        foreach (var plays in _playingId.Values)
        {
            for (int i = plays.Count - 1; i >= 0; i--)
            {
                if ((plays[i] -= Clock.Delta) <= 0)
                    plays.RemoveAt(i);
            }
        }
    }

    private SoundSource NewChannel(string name) => new SceneObject(name, Node).Add<SoundSource>();

    private void PlayMusic(int id, Sound clip)
    {
        if (_asBgm is null || (_lastLoopId == id && _asBgm.IsPlaying))
            return;

        _asBgm.Sound = clip;
        _asBgm.Loop = true;
        _lastLoopId = id;
        if (_asBgm.Enabled && _mIRecoverBgmTimerId == 0)
            _asBgm.Play();
    }

    private void PlayEffect(MusicSt row, Sound clip)
    {
        if (_asEff is not { Enabled: true })
            return;

        if (row.limit > 0)
        {
            if (!_playingId.TryGetValue(row.id, out var plays))
                _playingId[row.id] = plays = [];
            if (plays.Count >= row.limit)
                return;
            plays.Add(clip.Length);
        }

        _resEffId.Add(row.id);
        _asEff.PlayOnce(clip);
    }

    private void StopEffectsAndVoices()
    {
        _asEff?.Stop();
        _asChat?.Stop();
        foreach (var plays in _playingId.Values)
            plays.Clear();
    }

    private void PauseMusicFor(int soundId, float seconds)
    {
        _asBgm?.Pause();
        CancelResumption();

        // This music comes back even when the stage, and with it the music asked for, changes meanwhile.
        int music = _lastLoopId;
        _mIRecoverId = soundId;
        _mIRecoverBgmTimerId = ModelTimerMgr.Instance.AddTimer(TimeModel.Others, () =>
        {
            _mIRecoverBgmTimerId = _mIRecoverId = 0;
            PlaySound(music);
        }, seconds, "resume music");
    }

    private void CancelResumption()
    {
        if (_mIRecoverBgmTimerId != 0)
            ModelTimerMgr.Instance.DelTimer(_mIRecoverBgmTimerId);
        _mIRecoverBgmTimerId = _mIRecoverId = 0;
    }
}
