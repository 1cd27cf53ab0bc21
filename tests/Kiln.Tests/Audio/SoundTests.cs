/*
 * Checks sounds in two ways. The format tests encode a real tone, decode it and inspect the mixed
 * samples or damage the file, while the play state tests step the clock with sounds that have only
 * a length. The shared source is put on a scene object by the constructor before each test.
 */
using CsCheck;

namespace Kiln.Tests;

public sealed class SoundTests : EngineTest
{
    private readonly SoundSource _source = new();

    public SoundTests() => new SceneObject("speaker").Add(_source);

    [Theory]
    [InlineData("a.wav", "pcm_u8")]
    [InlineData("a.wav", "pcm_s16le")]
    [InlineData("a.wav", "pcm_s24le")]
    [InlineData("a.wav", "pcm_f32le")]
    [InlineData("a.ogg", "libvorbis")]
    [InlineData("a.mp3", "libmp3lame")]
    public async Task EachFormatIsMixedAtItsPitchAndVolume(string name, string codec)
    {
        SoundMixer.Current.HasOutput = true;
        Sound sound =
            Sound.FromEncoded(File.ReadAllBytes(Media.Make(Path.Combine(ScratchFolder, name), $"{Media.Tone} -c:a {codec}")))!;
        Assert.InRange(sound.Length, 0.49f, 0.6f);
        _source.Volume = 0.5f;
        // Playing may be asked for before the samples exist. Decoding is awaited afterwards, so
        // that Mix finds them ready.
        _source.PlayOnce(sound);
        await sound.Decoding!;

        float[] second = new float[SoundMixer.SampleRate * SoundMixer.Channels];
        SoundMixer.Current.Mix(second);
        // Takes one channel from a stretch well inside the sound, away from its start and end.
        float[] tenth = [.. second.Chunk(2).Skip(8820).Take(4410).Select(frame => frame[1])];
        Assert.Equal(0.0625f, tenth.Max(), 0.01f);
        // Counts the waves by their upward crossings of zero: 44 are expected, one more or less
        // depending on where the stretch cuts the wave.
        Assert.InRange(tenth.Zip(tenth.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 43, 45);
        // The sound lasts at most 0.6 s, so the end of the mixed second must be silent.
        Assert.All(second[^1000..], sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData("a.wav")]
    [InlineData("a.ogg")]
    [InlineData("a.mp3")]
    public void DamagedFilesNeverThrow(string name)
    {
        byte[] file = File.ReadAllBytes(Media.Make(Path.Combine(ScratchFolder, name), Media.Tone));
        Assert.Null(Sound.FromEncoded(file[..3]));
        // Cuts the file at any length and changes one of its first 64 bytes. The result is
        // ignored, because only an exception fails the test.
        Gen.Select(Gen.Int[0, file.Length], Gen.Int[0, 63], Gen.Byte).Sample((length, at, value) =>
        {
            byte[] damaged = [.. file];
            damaged[at] = value;
            Sound.FromEncoded(damaged[..length]);
        });
    }

    [Fact]
    public void PlayStateFollowsTheClockWithoutADevice()
    {
        _source.Sound = Seconds(1);
        _source.Play();
        StepFor(0.6f);
        _source.Pause();
        Assert.False(_source.IsPlaying);
        // Paused time must not count: 0.6 s and 0.3 s leave the 1 s sound playing, and 0.2 s more
        // brings it to 1.1 s and ends it.
        StepFor(5);
        _source.Play();
        StepFor(0.3f);
        Assert.True(_source.IsPlaying);
        StepFor(0.2f);
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        StepFor(3.5f);
        // After 3.5 s the source is halfway through its fourth pass. Turning the loop off lets
        // that pass finish, so it stops within the next 0.6 s.
        _source.Loop = false;
        Assert.True(_source.IsPlaying);
        StepFor(0.6f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ADisabledSourceStartsWhenEnabledAndStopCutsOffOneShots()
    {
        (_source.Sound, _source.Enabled) = (Seconds(1), false);
        _source.Play();
        StepFor(2);
        Assert.False(_source.IsPlaying);
        // The earlier Play is remembered and takes effect at once on enabling, with no frame
        // between.
        _source.Enabled = true;
        Assert.True(_source.IsPlaying);

        _source.PlayOnce(Seconds(9));
        StepFor(2);
        // The source's own 1 s sound is over by now, so only the 9 s one-shot keeps it playing.
        Assert.True(_source.IsPlaying);
        _source.Stop();
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// At 100 frames a second the count gives the length. The decoder throws, so a play state test
    /// that came to need samples would not pass unnoticed.
    /// </summary>
    private static Sound Seconds(int seconds) =>
        new(100, 1, 100 * seconds, () => throw new InvalidOperationException("Not decoded."));
}
