using Kiln.Ui;

namespace Marchlands;

public sealed partial class SoundMgr
{
    private readonly Dictionary<int, Sound> _resAudioClip = [];
    private readonly HashSet<int> _resEffId = [];

    /// <summary>Gives the UI's buttons their click.</summary>
    public void InitRes() => LoadMusic(AudioDefine.CommonBtn, clip => UiSettings.ButtonSound = clip);

    /// <summary>Loads a clip into the cache without playing it. The callback does not run when there is no such clip.</summary>
    public void LoadMusic(int id, Action<Sound>? callback)
    {
        if (Row(id) is not { } row)
            return;

        ReadClip(row, clip =>
        {
            if (clip is null)
                return;
            Keep(row, clip);
            callback?.Invoke(clip);
        });
    }

    /// <summary>Loads a clip into the cache and plays it when it arrives, whatever <paramref name="isPlayNow"/> says.</summary>
    public void LoadClip(MusicSt info, bool isPlayNow = true) => ReadClip(info, clip =>
    {
        if (clip is null)
        {
            Log.Warn($"{info.address} 加载出来是nil");
        }
        else if (Row(info.id) is { } row)
        {
            Keep(info, clip);
            Play(row, clip);
        }
    });

    public ResExtType GetAudioResType(int audioType) => (AudioType)audioType switch
    {
        AudioType.OGG => ResExtType.AudioClipOgg,
        AudioType.WAV => ResExtType.AudioClipWav,
        _ => ResExtType.AudioClip,
    };

    public void UnloadSound(int id)
    {
        if (_resAudioClip.Remove(id, out var clip))
            ResFunc.UnloadAsset(clip);
    }

    /// <summary>Forgets every clip that has never played as an effect.</summary>
    public void ClearResReference()
    {
        foreach (int id in _resAudioClip.Keys)
        {
            if (!_resEffId.Contains(id))
                _resAudioClip.Remove(id);
        }
    }

    public void OnDestroy() => _resAudioClip.Clear();

    protected override void Destroyed() => OnDestroy();

    private static MusicSt? Row(int id) => ConfigManager.Instance.DicMusic.GetValueOrDefault(id);

    private void ReadClip(MusicSt row, Action<Sound?> done) =>
        ResFunc.ReadSimpleRes<Sound>(null, GetAudioResType((int)row.audioType), row.address, null, (clip, _) => done(clip), true);

    private void Keep(MusicSt row, Sound clip)
    {
        ResFunc.AddLifeRef(clip, row.address);
        if (!_resAudioClip.GetValueOrDefault(row.id).IsAlive())
            _resAudioClip[row.id] = clip;
    }
}
