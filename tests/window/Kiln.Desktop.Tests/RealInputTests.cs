/*
 * Sends X events to a real window through the xdotool program and runs the engine until they show
 * their effect. The constructor restarts the engine on the system clock, not headless, and gives
 * the window a title with a fresh GUID, by which Send finds it. Send returns once xdotool has
 * ended, when the engine has not yet stepped over the events, so a RunUntil follows to take them
 * in frame by frame.
 */
using System.Diagnostics;

namespace Kiln.Desktop.Tests;

/// <summary>Drives the real window with real X events, in real time.</summary>
public sealed class RealInputTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string _title = $"kiln-{Guid.NewGuid():N}";
    private readonly DesktopWindow _window;

    public RealInputTests()
    {
        RestartEngine(options => options with { Time = TimeProvider.System, Headless = false });
        Screen.SetResolution(800, 600);
        _window = new DesktopWindow(new WindowOptions { Title = _title });
    }

    [DisplayFact]
    public void TheMouseTapsDragsAndPinches()
    {
        var node = new SceneObject("camera") { Position = new Vector3(0, 0, -10) };
        node.Add(new Camera { Orthographic = true, OrthographicSize = 3 });
        TouchCamera control = node.Add(new TouchCamera { MinZoom = 1, Damping = 1000 });
        new SceneObject("crate") { Position = new Vector3(2, 2, 0) }.Add<FlatBox>();
        int taps = 0;
        control.Tapped += _ => taps++;

        // Both clicks are over before the next frame begins.
        Send("mousemove --window %1 600 100 click 1 click 1");
        RunUntil(() => taps == 2);

        Send("mousemove --window %1 400 300 mousedown 1 mousemove --window %1 300 300 mouseup 1");
        RunUntil(() => Input.PointerUp);
        // The view is 6 units high on 600 pixels, so dragging 100 pixels to the left moves the
        // camera 1 unit to the right.
        Assert.Equal(1, node.Position.X, 0.01f);

        Send("click 4 click 4");
        // Button 4 is the wheel turned up; two notches take the zoom from 3 to 3 * 0.9 * 0.9 =
        // 2.43.
        RunUntil(() => MathF.Abs(control.Zoom - 3 * 0.9f * 0.9f) < 0.01f);

        Send("mousedown 3");
        // The held right button shows as two resting touches. Waiting for them lets the pinch
        // begin before the pointer moves.
        RunUntil(() => Input.Touches is [{ Phase: TouchPhase.Stationary }, { Phase: TouchPhase.Stationary }]);
        Send("mousemove --window %1 450 300 mouseup 3");
        RunUntil(() => control.Zoom < 1.3f && Input.Touches.IsEmpty);
    }

    [DisplayFact]
    public void KeysTextClipboardAndResizingArrive()
    {
        string typed = "";
        Send("mousemove --window %1 100 100 type Hi_5");
        // The condition gathers as it asks: text may come over several frames, and RunUntil calls
        // it once per frame.
        RunUntil(() => (typed += Input.TypedText.ToString()) == "Hi_5");

        Send("mousemove --window %1 100 100 key Escape");
        RunUntil(() => Input.WentDown(Key.Escape));
        // RunUntil steps before it asks, so the release must show in a later frame than the press.
        RunUntil(() => Input.WentUp(Key.Escape));
        Assert.False(_window.CloseRequested);

        Assert.NotNull(Device.Facts.Clipboard.Text);
        Device.Facts.Clipboard.Text = "Việt 城";
        Assert.Equal("Việt 城", Device.Facts.Clipboard.Text);

        Send("windowsize %1 640 400");
        RunUntil(() => Screen.Size == new Vector2(640, 400));
    }

    public override void Dispose()
    {
        _window.Dispose();
        base.Dispose();
    }

    /// <summary>Runs xdotool commands to their end, with "%1" standing for the window.</summary>
    private void Send(string commands)
    {
        // With --sync the search waits for a window of that title to appear; its output is the
        // window's id.
        string window = Run($"search --sync --name {_title}").Trim();
        Run(commands.Replace("%1", window, StringComparison.Ordinal));

        static string Run(string arguments)
        {
            using Process tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
            Assert.True(tool.WaitForExit(Patience) && tool.ExitCode == 0, $"xdotool {arguments} failed.");
            return tool.StandardOutput.ReadToEnd();
        }
    }

    private void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        do
        {
            Assert.True(watch.Elapsed < Patience, "The input did not have its effect.");
            // Events are polled before the step so that this frame sees them. The condition is
            // asked after the frame, while its input state still stands.
            _window.Poll();
            Engine.Current.Step();
            _window.Present();
        }
        while (!condition());
    }
}
