/*
 * Plays short films made by ffmpeg and checks the events, the picture and the skip button of a
 * VideoPlayer. Each test writes its film first where it needs one, then calls Open, which restarts
 * the engine and collects the player's reports in _events. Film time moves only with the stepped
 * seconds, while decoding takes real time, so a test that looks at the picture has to wait for it.
 */
namespace Kiln.Tests;

public sealed class VideoTests : EngineTest
{
    // A second long: the top half turns from red to blue, and the bottom half stays black.
    private const string Film =
        "-f lavfi -i color=red:32x16:10:d=0.5[a];color=blue:32x16:10:d=0.5[b];[a][b]concat,pad=32:32 "
        + Media.Tone + " -pix_fmt yuv420p";

    private readonly List<(VideoEvent, VideoError)> _events = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFilmKeepsTimeAndReportsOnLaterFrames(bool headless)
    {
        // The path reaches ffmpeg as an argument of its own, so the space in the name is not split
        // as the spaces in Film are.
        Media.Make(Path.Combine(DevicePaths.Streaming, "Video/a film.mp4"), Film);
        VideoPlayer player = Open("Video/a film.mp4", headless);
        Assert.Empty(_events);
        StepUntil(() => _events.Count == 2);
        // A headless engine makes no texture but has to report the same events at the same film
        // time.
        Assert.Equal(headless, player.Texture is null);
        Assert.True(headless || (player.Texture!.GetPixel(8, 4).R > 200 && player.Texture.GetPixel(8, 28).R < 30));

        StepFor(0.7f);
        player.Pause();
        // The film has about 0.3 s left, so a pause that did not hold would finish it here and add
        // a third event too early.
        StepFor(5);
        player.Play();
        for (int i = 0; !headless && player.Texture!.GetPixel(8, 4).B < 200; i++)
        {
            Assert.True(i < 2000, "The picture never changed.");
            Thread.Sleep(5);
            // Steps without film time, so that waiting for the decoder's blue picture does not
            // move the film towards its end. The sleeps bound the wait at 2000 x 5 ms, some ten
            // seconds.
            Step(seconds: 0);
        }

        StepFor(0.25f);
        Assert.Equal(2, _events.Count);
        StepFor(2);
        Assert.Equal([(VideoEvent.Started, default), (VideoEvent.FirstFrame, default), (VideoEvent.Finished, default)], _events);
    }

    [Theory]
    [InlineData(-1, VideoError.Missing)]
    [InlineData(0, VideoError.Unreadable)]
    [InlineData(900, VideoError.Unreadable)]
    public void AFilmThatCannotPlayFailsAndThenEnds(int bytesKept, VideoError error)
    {
        // -1 writes no file at all, 0 leaves an empty one, and 900 cuts the film off after its
        // first bytes.
        if (bytesKept >= 0)
        {
            string path = Media.Make(Path.Combine(DevicePaths.Streaming, "bad.mp4"), Film);
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..bytesKept]);
        }

        Open("bad.mp4", headless: false);
        Step(10);
        // The end is reported after a failure too, with the same error, so code that waits for
        // Finished is not left hanging.
        Assert.Equal([(VideoEvent.Failed, error), (VideoEvent.Finished, error)], _events);
    }

    [Fact]
    public void OnlyTheSkipButtonSendsItsMessage()
    {
        Media.Make(Path.Combine(DevicePaths.Streaming, "a.mp4"), Film);
        VideoPlayer player = Open("a.mp4", headless: true);
        var canvas = new SceneObject("canvas", player.Node);
        VideoDisplay display = canvas.Add(new VideoDisplay { SkipMessage = nameof(VideoPlayer.Close) });
        // The centre comes first, while the film plays, because the skip button ends it. Press and
        // release fall into one frame and must still count as a click.
        foreach ((Vector2 point, bool playsOn) in new[] { (Screen.Size / 2, true), (display.SkipPosition, false) })
        {
            InputFeed.Current.Press(point);
            InputFeed.Current.Release();
            Step(3);
            Assert.Equal(playsOn, player.IsPlaying);
        }
    }

    private VideoPlayer Open(string path, bool headless)
    {
        RestartEngine(options => options with { Headless = headless });
        VideoPlayer player = new SceneObject("player").Add<VideoPlayer>();
        player.Open(VideoLocation.Streaming, path);
        // Subscribing after Open misses nothing, because even a missing file is reported on a
        // later frame.
        player.Reported += (_, what, error) => _events.Add((what, error));
        return player;
    }
}
