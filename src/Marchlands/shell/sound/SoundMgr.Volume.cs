using Kiln.Ui;

namespace Marchlands;

// Reading a volume answers the stored preference and writing one changes only the live channel, until SaveVolume. Stages rely
// on that: they write 0 while they load, and afterwards write back what they read.
public sealed partial class SoundMgr
{
    public const string VolumeInit = "VolumeInit";
    public const string BgmKey = "BGM_AudioSound";
    public const string EffKey = "Eff_AudioSound";
    public const string ChatKey = "Chat_AudioSound";

    public float bgmVolume
    {
        get => StoredVolume(BgmKey);
        set => SetVolume(_asBgm, value);
    }

    public float effVolume
    {
        get => StoredVolume(EffKey);
        set
        {
            UiSettings.ButtonSoundScale = value;
            UiSettings.SoundVolume = value;
            SetVolume(_asEff, value);
        }
    }

    public float chatVolume
    {
        get => StoredVolume(ChatKey);
        set => SetVolume(_asChat, value);
    }

    /// <summary>Sets the live volume of channel 1 (music), 2 (effects) or any other (voices).</summary>
    public void SetSoundVolume(int channel, float volume)
    {
        if (channel == (int)ClipType.BGM)
            bgmVolume = volume;
        else if (channel == (int)ClipType.EFF)
            effVolume = volume;
        else
            chatVolume = volume;
    }

    public float GetSoundVolume(int channel) => (ClipType)channel switch
    {
        ClipType.BGM => bgmVolume,
        ClipType.EFF => effVolume,
        _ => chatVolume,
    };

    public void SaveVolume()
    {
        Save(BgmKey, _asBgm);
        Save(EffKey, _asEff);
        Save(ChatKey, _asChat);

        static void Save(string key, SoundSource? channel)
        {
            if (channel is not null)
                Preferences.SetFloat(key, channel.Volume);
        }
    }

    /// <summary>Drops the changes of volume that have not been saved.</summary>
    public void ReSetVolume() => (bgmVolume, effVolume, chatVolume) = (bgmVolume, effVolume, chatVolume);

    /// <summary>Silences music and effects until <see cref="RestTempClose"/>.</summary>
    public void TempClose()
    {
        _asEff?.Enabled = false;
        _asBgm?.Enabled = false;
    }

    public void RestTempClose()
    {
        _asBgm?.Enabled = bgmVolume > 0;
        _asEff?.Enabled = effVolume > 0;
    }

    private void InitVolumes()
    {
        if (Preferences.GetText(VolumeInit).Length > 0)
        {
            ReSetVolume();
            return;
        }

        bgmVolume = effVolume = chatVolume = 1;
        SaveVolume();
        Preferences.SetText(VolumeInit, VolumeInit);
    }

    /// <summary>
    /// The stored volume. The preferences keep any float, infinities too; one that is no finite number (a file edited by hand
    /// or damaged) would turn the channel up full, so it is dropped with a warning, as silence.
    /// </summary>
    private static float StoredVolume(string key)
    {
        float volume = Preferences.GetFloat(key);
        if (float.IsFinite(volume))
            return volume;
        Log.Warn($"The preference '{key}' holds no volume and is dropped.");
        Preferences.Remove(key);
        return 0f;
    }

    private static void SetVolume(SoundSource? channel, float volume)
    {
        channel?.Enabled = volume > 0;
        channel?.Volume = volume;
    }
}
