/*
 * Act draws one deed by weight and carries it out, then usually lets a moment pass. Deeds note
 * themselves before they act, so that a complaint can show what led up to it. Choices, places and
 * durations are drawn from the one seeded _random, so an added or reordered draw changes what
 * every seed does from there on. The click counts are shared with the way home, which also taps
 * through TapButton.
 */
using Kiln.Ui;
using Sample.Server;

namespace Sample.Demo;

// What the monkey does, and how often.
internal sealed partial class Monkey
{
    /// <summary>
    /// Multiplies the taste for buttons in s_waysOut, so they are drawn a quarter as often as
    /// others would be, and the monkey stays longer where it is.
    /// </summary>
    private const double AppealOfLeaving = 0.25;

    // With no more than these on the screen, what there is to do lies in the scene.
    private const int FewButtons = 6;

    private static readonly Key[] s_keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];
    /// <summary>
    /// D stands twice, so it comes up in two draws of six.
    /// </summary>
    private static readonly Key[] s_walkingKeys = [Key.W, Key.A, Key.S, Key.D, Key.D, Key.Space];
    private static readonly string[] s_words =
        ["7", "120", "-3", "99999999999999999999", "1e9", " ", "Berin", "行军", "[b]%s{0}<", "😀"];

    private readonly Dictionary<string, int> _clicks = [];
    private readonly Dictionary<string, double> _tastes = [];

    // The chance that a deed follows the last at once, before that has had its effect.
    private readonly double _haste;

    public IEnumerable<string> ButtonsClicked => _clicks.Keys;

    /// <summary>
    /// The weights are relative and add up to 92.5, so a button is clicked in about 54% of deeds.
    /// Built once for each monkey, at first use.
    /// </summary>
    private (double Weight, Action Deed)[] Deeds => field ??=
    [
        (50, ClickButton),
        (14, TapAnywhere),
        (6, DragAnywhere),
        (1.5, Pinch),
        (3, TurnWheel),
        (5, ScrollList),
        (3, () => HoldKey(Key.Escape, 0)),
        (3, () => HoldKey(OneOf(s_keys), 0)),
        (2, () => HoldKey(OneOf(s_walkingKeys), Between(0.1f, 1.5f))),
        (2, TypeWord),
        (1, () => Idle(Between(2, 12))),
        (1, DropConnection),
        (1, Minimise),
    ];

    /// <summary>Everything that a click at its middle would reach now, and that does something about it.</summary>
    private static List<UiObject> ReachableButtons() => [.. ShownUi().Where(ui =>
        (ui is UiButton || ui.Parent is UiList || !ui.Clicked.IsEmpty)
        && Lineage(UiRoot.Current.PickAt(FlipY(CentreOf(ui)))).Contains(ui))];

    /// <summary>
    /// Runs from the root down to the object and leaves out nameless levels, so objects with equal
    /// paths share one click count and one taste.
    /// </summary>
    private static string PathOf(UiObject ui) =>
        string.Join('/', Lineage(ui).Select(level => level.Name).Where(name => name.Length > 0).Reverse());

    private void Act()
    {
        Weighted(Deeds, deed => deed.Weight).Deed();
        // A haste of 0.8 leaves a pause after only about one deed in five.
        if (_random.NextDouble() > _haste)
            Pass(Between(0.1f, 0.6f));
    }

    private void ClickButton()
    {
        List<UiObject> buttons = ReachableButtons();
        if (buttons.Count == 0 || (buttons.Count <= FewButtons && _random.Next(2) == 0))
            TapAnywhere();
        else
            TapButton(Weighted(buttons, AppealOf));
    }

    // Buttons clicked least are preferred, so that it gets everywhere; tastes differ, so that each seed goes deep somewhere else.
    private double AppealOf(UiObject button)
    {
        string path = PathOf(button);
        // Drawn once for each path and then kept. The cube spreads 0.1 to 1 over 0.001 to 1, so a
        // few buttons are strong favourites.
        if (!_tastes.TryGetValue(path, out double taste))
            _tastes[path] = taste = Math.Pow(Between(0.1f, 1), 3) * (s_waysOut.Contains(button.Name) ? AppealOfLeaving : 1);
        // A taste of 0.8 falls to 0.2 after three clicks.
        return taste / (1 + _clicks.GetValueOrDefault(path));
    }

    private void TapButton(UiObject button)
    {
        string path = PathOf(button);
        _clicks[path] = _clicks.GetValueOrDefault(path) + 1;
        Note($"click {path}");
        Tap(CentreOf(button));
    }

    private void TapAnywhere()
    {
        Vector2 point = AnyPoint();
        Note($"tap {point}");
        Tap(point);
    }

    private void DragAnywhere()
    {
        (Vector2 from, Vector2 to) = (AnyPoint(), AnyPoint());
        Note($"drag {from} to {to}");
        Drag(from, to, Between(0.05f, 0.5f), fling: _random.Next(2) == 0);
    }

    private void Pinch()
    {
        Note("hold a second finger");
        Touch(AnyPoint(), finger: 1);
        // The second finger stays down meanwhile, so the drag or click happens under a two-finger
        // touch.
        OneOf<Action>([DragAnywhere, ClickButton])();
        Lift(finger: 1);
    }

    private void TurnWheel() => TurnWheelAt(AnyPoint());

    private void ScrollList()
    {
        if (ShownUi().OfType<UiList>().ToList() is { Count: > 0 } lists)
            TurnWheelAt(CentreOf(OneOf(lists)));
    }

    private void TurnWheelAt(Vector2 point)
    {
        // The upper bound is exclusive: -6 to 6, and 0 is possible.
        int notches = _random.Next(-6, 7);
        Note($"wheel {notches} at {point}");
        Hover(point);
        Scroll(notches);
    }

    private void HoldKey(Key key, float seconds)
    {
        Note($"key {key}");
        InputFeed.Current.KeyDown(key);
        // The extra frame keeps the key down for a frame even when seconds is 0, as for Escape.
        Pass(seconds + FrameSeconds);
        InputFeed.Current.KeyUp(key);
        Frames();
    }

    private void TypeWord()
    {
        // With no input shown, the word is typed all the same, to whatever has the focus.
        if (ShownUi().OfType<UiInput>().ToList() is { Count: > 0 } inputs)
            Tap(CentreOf(OneOf(inputs)));
        string word = OneOf(s_words);
        Note($"type \"{word}\"");
        Type(word);
    }

    private void Idle(float seconds)
    {
        Note($"wait {seconds:0.0} s");
        Pass(seconds);
    }

    private void DropConnection()
    {
        Disruption kind = OneOf(Enum.GetValues<Disruption>());
        Note($"connection: {kind}");
        // Loops over a copy, so that a player leaving during Apply cannot upset the loop.
        Server.Run(() => Server.Players.ToList().ForEach(player => Server.Feature<DisruptionFeature>().Apply(kind, player)));
        Frames();
    }

    private void Minimise()
    {
        Note("minimise");
        SetBackground(true);
        Pass(Between(0, 4));
        SetBackground(false);
    }

    private Vector2 AnyPoint() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>
    /// Takes weights off a random share of their sum until it drops below zero: with weights 2 and
    /// 1 and a draw of 2.5, what is left is 0.5, then -0.5, so the second is chosen. Each weight is
    /// asked for twice and must be the same both times, which is why AppealOf keeps its tastes. The
    /// last choice catches rounding, and choices must not be empty.
    /// </summary>
    private T Weighted<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        double left = _random.NextDouble() * choices.Sum(weightOf);
        return choices.FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }
}
