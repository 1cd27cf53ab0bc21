/*
 * Queues events from callers and replays them in BeginFrame into the touch, key, text and wheel
 * state that Input reads. BeginFrame first drops or resets what belonged to the last frame, then
 * applies events from the head of the queue until MustWait holds one back. That event and all
 * behind it stay queued, which keeps the order. Held keys, live touches and the pointer carry over
 * between frames; the other state starts each frame empty or zero.
 */
namespace Kiln;

/// <summary>
/// Where a window or a test puts input. What is fed in shows in <see cref="Input"/> from the next frame on, in order; a
/// press and its release never fall into one frame, so that no click is lost on a slow frame.
/// </summary>
public sealed class InputFeed : EngineService
{
    private readonly Queue<Event> _events = new();

    private enum Kind
    {
        Press,
        Move,
        Release,
        CancelAll,
        Wheel,
        KeyDown,
        KeyRepeat,
        KeyUp,
        Text,
    }

    /// <summary>The feed of the running engine.</summary>
    public static InputFeed Current => Engine.Service<InputFeed>();

    internal List<Touch> Touches { get; } = [];

    internal HashSet<Key> HeldKeys { get; } = [];

    internal HashSet<Key> PressedKeys { get; } = [];

    internal HashSet<Key> RepeatedKeys { get; } = [];

    internal HashSet<Key> ReleasedKeys { get; } = [];

    internal List<char> Typed { get; } = [];

    /// <summary>
    /// Read when a press is applied, not when it is queued, so a change also affects presses still
    /// waiting.
    /// </summary>
    internal bool MultiTouch { get; set; } = true;

    internal Vector2 Pointer { get; private set; }

    internal Vector2 PointerDelta { get; private set; }

    internal float Wheel { get; private set; }

    public void Press(Vector2 position, int finger = 0) => _events.Enqueue(new Event(Kind.Press, finger, position));

    /// <summary>Moves a finger; finger 0 is the mouse, which also moves while it is not pressed.</summary>
    public void Move(Vector2 position, int finger = 0) => _events.Enqueue(new Event(Kind.Move, finger, position));

    public void Release(int finger = 0) => _events.Enqueue(new Event(Kind.Release, finger));

    /// <summary>Cancels every touch and lets go of every key, as when the app goes to the background.</summary>
    public void CancelAll() => _events.Enqueue(new Event(Kind.CancelAll));

    public void Scroll(float notches) => _events.Enqueue(new Event(Kind.Wheel, 0, new Vector2(0, notches)));

    public void KeyDown(Key key) => _events.Enqueue(new Event(Kind.KeyDown, (int)key));

    public void KeyRepeat(Key key) => _events.Enqueue(new Event(Kind.KeyRepeat, (int)key));

    public void KeyUp(Key key) => _events.Enqueue(new Event(Kind.KeyUp, (int)key));

    public void Type(ReadOnlySpan<char> text)
    {
        foreach (char character in text)
            _events.Enqueue(new Event(Kind.Text, character));
    }

    internal Touch? TouchOf(int finger) => IndexOf(finger) is >= 0 and var index ? Touches[index] : null;

    internal void BeginFrame()
    {
        // A finger that left stayed listed for the whole last frame and goes only now, which frees
        // its number for a new press.
        Touches.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        PressedKeys.Clear();
        RepeatedKeys.Clear();
        ReleasedKeys.Clear();
        Typed.Clear();
        Wheel = 0f;
        PointerDelta = Vector2.Zero;

        // The resets above must come first, or last frame's Began would hold the queue back for
        // good. Press, move, release, press of one finger, queued together, take three frames: the
        // press, then move and release, then the second press.
        while (_events.TryPeek(out Event next) && !MustWait(next))
            Apply(_events.Dequeue());
    }

    // Whether applying the event would hide, or change the order of, something that this frame has yet to see.
    private bool MustWait(Event e) => e.Kind switch
    {
        Kind.Press or Kind.Move or Kind.Release => TouchOf(e.Code) is { IsOver: true } or { Phase: TouchPhase.Began },
        Kind.KeyDown or Kind.KeyRepeat =>
            Typed.Count > 0 || ReleasedKeys.Contains((Key)e.Code) || RepeatedKeys.Contains((Key)e.Code),
        Kind.KeyUp => PressedKeys.Count > 0,
        Kind.Text => PressedKeys.Contains(Key.Backspace) || PressedKeys.Contains(Key.Enter),
        _ => false,
    };

    private void Apply(Event e)
    {
        // For other kinds Code is a key or a character, which must not be looked up as a finger.
        int index = e.Kind is Kind.Press or Kind.Move or Kind.Release ? IndexOf(e.Code) : -1;
        if (e is { Kind: Kind.Press or Kind.Move, Code: 0 })
        {
            // Runs even if the press is then ignored. Moves add up, and a press elsewhere counts
            // as movement.
            PointerDelta += e.Value - Pointer;
            Pointer = e.Value;
        }

        switch (e.Kind)
        {
            // A finger refused here is not listed, so its later moves and release change no touch.
            case Kind.Press when index < 0 && (MultiTouch || Touches.Count == 0):
                Touches.Add(new Touch(e.Code, e.Value, Vector2.Zero, TouchPhase.Began));
                break;
            case Kind.Move when index >= 0 && e.Value != Touches[index].Position:
                // Sums the frame's moves: from 10 to 13 to 18 gives 3, then 3 + 18 - 13 = 8.
                Vector2 delta = Touches[index].Delta + e.Value - Touches[index].Position;
                Touches[index] = new Touch(e.Code, e.Value, delta, TouchPhase.Moved);
                break;
            case Kind.Release when index >= 0:
                Touches[index] = Touches[index] with { Phase = TouchPhase.Ended };
                break;
            case Kind.CancelAll:
                for (int i = 0; i < Touches.Count; i++)
                    Touches[i] = Touches[i] with { Phase = TouchPhase.Cancelled };
                // Must precede the clearing, which would leave nothing to report as released.
                ReleasedKeys.UnionWith(HeldKeys);
                HeldKeys.Clear();
                break;
            case Kind.Wheel:
                Wheel += e.Value.Y;
                break;
            // Add is false for a key already held, so a second KeyDown does not count as a new
            // press.
            case Kind.KeyDown when HeldKeys.Add((Key)e.Code):
                PressedKeys.Add((Key)e.Code);
                break;
            case Kind.KeyRepeat:
                RepeatedKeys.Add((Key)e.Code);
                break;
            // False for a key no longer held, such as one that CancelAll has let go.
            case Kind.KeyUp when HeldKeys.Remove((Key)e.Code):
                ReleasedKeys.Add((Key)e.Code);
                break;
            case Kind.Text:
                Typed.Add((char)e.Code);
                break;
        }
    }

    private int IndexOf(int finger)
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Finger == finger)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Code holds a finger, a key or a character, by kind; Value holds a position, or the wheel's
    /// notches in Y.
    /// </summary>
    private readonly record struct Event(Kind Kind, int Code = 0, Vector2 Value = default);
}
