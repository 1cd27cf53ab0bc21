using System.Text.Json.Nodes;
using Kiln.Ui;

namespace Marchlands.Tests;

public sealed class SoundMgrTests : RunningClientTest
{
    private const int Herald = 7001;

    private static SoundMgr Manager => SoundMgr.Instance;

    private static SoundSource Music => Manager.Node.Find(SoundMgr.BgmKey)!.Get<SoundSource>()!;

    private static SoundSource Effects => Manager.Node.Find(SoundMgr.EffKey)!.Get<SoundSource>()!;

    [Fact]
    public void AVolumeIsLiveUntilItIsSaved()
    {
        Manager.SetSoundVolume(1, 0);
        Assert.False(Music.IsPlaying);
        Manager.SetSoundVolume(1, 0.5f);
        Assert.True(Music.IsPlaying);
        Assert.Equal(1, Manager.GetSoundVolume(1));

        Manager.SaveVolume();
        Manager.bgmVolume = 0.1f;
        Manager.ReSetVolume();

        Assert.Equal((0.5f, 0.5f), (Manager.bgmVolume, Music.Volume));
    }

    [Theory]
    [InlineData("1e999")]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    public void AStoredVolumeThatIsNoNumberIsDroppedAndTheOthersKept(string stored)
    {
        StopClient();
        string path = Path.Combine(DataFolder, "preferences.json");
        JsonObject entries = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        entries[SoundMgr.BgmKey] = JsonNode.Parse($$"""{ "float": {{stored}} }""");
        File.WriteAllText(path, entries.ToJsonString());

        OpenLogin();
        Click("BtnSettings");

        Assert.Equal((0f, 1f), (Slider("SldMusic").Fraction, Slider("SldEffects").Fraction));
        Assert.False(Music.Enabled);
        string warning = Assert.Single(LogLines, line => line.Contains($"'{SoundMgr.BgmKey}'", StringComparison.Ordinal));
        Assert.DoesNotContain(stored.Trim('"'), warning, StringComparison.Ordinal);

        UiSlider Slider(string name) => (UiSlider)WaitFor($"Settings/{name}");
    }

    [Fact]
    public void TheMusicComesBackAfterATemporarySilence()
    {
        Manager.TempClose();
        Assert.False(Music.IsPlaying);

        Manager.RestTempClose();
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void AVoicePausesTheMusicAndThenBringsTheOldOneBack()
    {
        PlayHerald();
        Manager.PlaySceneSound(GameStageType.City);
        WaitUntil("the city's music is loaded", () => Manager.GetLastLoopId() == AudioDefine.CityMusic);
        Assert.False(Music.IsPlaying);

        WaitUntil("the music resumes", () => Music.IsPlaying, 5);

        Assert.Equal(AudioDefine.LoginMusic, Manager.GetLastLoopId());
    }

    [Fact]
    public void CancellingTheVoiceLeavesTheMusicPausedUntilItIsAskedFor()
    {
        PlayHerald();

        Manager.CancelSound(Herald);
        Pass(5);
        Assert.False(Music.IsPlaying);

        Manager.PlaySound(AudioDefine.LoginMusic);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void AnEffectOverlapsNoMoreThanItsLimit()
    {
        Sound? clip = null;
        Manager.LoadMusic(AudioDefine.SlgAtkWall, loaded => clip = loaded);
        WaitUntil("the clip is loaded", () => clip is not null);
        var row = new MusicSt { id = 1, type = (int)ClipType.EFF, limit = 1 };

        Assert.True(Sounds());
        Assert.False(Sounds());
        Pass(clip!.Length + 0.1f);
        Assert.True(Sounds());

        bool Sounds()
        {
            Effects.Stop();
            Manager.Play(row, clip!);
            return Effects.IsPlaying;
        }
    }

    private void PlayHerald()
    {
        Manager.PlaySound(Herald);
        WaitUntil("the music pauses", () => !Music.IsPlaying, 2);
    }
}
