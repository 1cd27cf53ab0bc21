namespace Marchlands.Tests;

public sealed class SoundMgrTests : RunningClientTest
{
    private const int Herald = 7001;

    private readonly SoundMgr _sound = SoundMgr.Instance;

    private SoundSource Music => _sound.Node.Find(SoundMgr.BgmKey)!.Get<SoundSource>()!;

    private SoundSource Effects => _sound.Node.Find(SoundMgr.EffKey)!.Get<SoundSource>()!;

    [Fact]
    public void AVolumeIsLiveUntilItIsSaved()
    {
        _sound.SetSoundVolume(1, 0);
        Assert.False(Music.IsPlaying);
        _sound.SetSoundVolume(1, 0.5f);
        Assert.True(Music.IsPlaying);
        Assert.Equal(1, _sound.GetSoundVolume(1));

        _sound.SaveVolume();
        _sound.bgmVolume = 0.1f;
        _sound.ReSetVolume();

        Assert.Equal((0.5f, 0.5f), (_sound.bgmVolume, Music.Volume));
    }

    [Fact]
    public void AVoicePausesTheMusicAndThenBringsTheOldOneBack()
    {
        PlayHerald();
        _sound.PlaySceneSound(GameStageType.City);
        WaitUntil("the city's music is loaded", () => _sound.GetLastLoopId() == AudioDefine.CityMusic);
        Assert.False(Music.IsPlaying);

        WaitUntil("the music resumes", () => Music.IsPlaying, 5);

        Assert.Equal(AudioDefine.LoginMusic, _sound.GetLastLoopId());
    }

    [Fact]
    public void CancellingTheVoiceLeavesTheMusicPausedUntilItIsAskedFor()
    {
        PlayHerald();

        _sound.CancelSound(Herald);
        Pass(5);
        Assert.False(Music.IsPlaying);

        _sound.PlaySound(AudioDefine.LoginMusic);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void AnEffectOverlapsNoMoreThanItsLimit()
    {
        Sound? clip = null;
        _sound.LoadMusic(AudioDefine.SlgAtkWall, loaded => clip = loaded);
        WaitUntil("the clip is loaded", () => clip is not null);
        var row = new MusicSt { id = 1, type = (int)ClipType.EFF, limit = 1 };

        Assert.True(Sounds());
        Assert.False(Sounds());
        Pass(clip!.Length + 0.1f);
        Assert.True(Sounds());

        bool Sounds()
        {
            Effects.Stop();
            _sound.Play(row, clip!);
            return Effects.IsPlaying;
        }
    }

    private void PlayHerald()
    {
        _sound.PlaySound(Herald);
        WaitUntil("the music pauses", () => !Music.IsPlaying, 2);
    }
}
