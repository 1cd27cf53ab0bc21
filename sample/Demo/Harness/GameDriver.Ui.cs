using Kiln.Ui;

namespace Sample.Demo;

// A path names shown UI objects, each anywhere below the one before: "Login/BtnEnter". The topmost match counts.
public partial class GameDriver
{
    private const float UiLimit = 30f;
    private const float ListEdge = 8f;

    /// <summary>Every shown UI object, on the screen or in a world-space panel, topmost first.</summary>
    public static IEnumerable<UiObject> ShownUi() =>
        Below(UiRoot.Current).Concat(Scenes.FindComponents<UiPanel>().SelectMany(panel => Below(panel.Container)));

    /// <summary>The shown object at a path; null when there is none.</summary>
    public static UiObject? Find(string path)
    {
        IEnumerable<UiObject>? found = null;
        foreach (string name in path.Split('/'))
            found = (found?.SelectMany(Below) ?? ShownUi())
                .Where(ui => ui.Name == name || (ui as UiComponent)?.Item?.Name == name);
        return found!.FirstOrDefault();
    }

    public static bool IsShown(string path) => Find(path) != null;

    /// <summary>The topmost shown text object that says exactly this, or else one that contains it.</summary>
    public static UiObject? FindText(string text) =>
        ShownTexts().FirstOrDefault(ui => ui.Text == text)
        ?? ShownTexts().FirstOrDefault(ui => ui.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>The middle of an object, in screen pixels.</summary>
    public static Vector2 CentreOf(UiObject ui) => FlipY(ui.LocalToGlobal(ui.Size / 2));

    public UiObject WaitFor(string path, float limit = UiLimit)
    {
        WaitUntil($"\"{path}\" is shown", () => IsShown(path), limit);
        return Find(path)!;
    }

    /// <summary>Waits until the object and all that holds it are drawn whole, so that a shot shows nothing half faded in.</summary>
    public void WaitUntilOpaque(string path, float limit = UiLimit) =>
        WaitUntil($"\"{path}\" is shown whole", () => Find(path) is { } ui && Lineage(ui).All(each => each.Alpha >= 1), limit);

    public void WaitUntilGone(string path, float limit = UiLimit) =>
        WaitUntil($"\"{path}\" is gone", () => !IsShown(path), limit);

    public UiObject WaitForText(string text, float limit = UiLimit)
    {
        WaitUntil($"the screen says \"{text}\"", () => FindText(text) != null, limit);
        return FindText(text)!;
    }

    public string TextOf(string path) => WaitFor(path).Text;

    /// <summary>Waits until the object is shown, at rest and under no other, and clicks it.</summary>
    public void Click(string path) => Click($"\"{path}\"", () => Find(path));

    /// <summary>Clicks the button, or whatever else, that shows a text.</summary>
    public void ClickText(string text) => Click($"\"{text}\"", () => FindText(text));

    public void Click(UiObject ui) => Click(ui.ToString(), () => ui);

    /// <summary>Clicks into a text input and replaces what it holds.</summary>
    public void Fill(string path, string text)
    {
        Click(path);
        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>What a player could read now, for the report of a failure.</summary>
    private protected static string DescribeScreen() =>
        string.Join(" | ", ShownTexts().Select(ui => ui.Text).Where(text => text.Length > 0).Take(40));

    private protected static Vector2 FlipY(Vector2 pixel) => new(pixel.X, Screen.Height - pixel.Y);

    private static IEnumerable<UiObject> ShownTexts() => ShownUi().Where(ui => ui is not UiComponent);

    private static IEnumerable<UiObject> Below(UiObject? ui)
    {
        for (int i = ((ui as UiComponent)?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            UiObject child = ((UiComponent)ui!).ChildAt(i);
            if (!child.IsShown)
                continue;
            foreach (UiObject inner in Below(child))
                yield return inner;
            yield return child;
        }
    }

    private protected static IEnumerable<UiObject> Lineage(UiObject? ui)
    {
        for (; ui != null; ui = ui.Parent)
            yield return ui;
    }

    private void Click(string what, Func<UiObject?> find)
    {
        Vector2 position = default;
        WaitUntil($"{what} is shown", () => find() != null, UiLimit);
        WaitUntil($"{what} can be clicked", IsReady, UiLimit);
        Tap(position);

        bool IsReady()
        {
            if (find() is not { } ui)
                return false;
            Vector2 before = position;
            position = CentreOf(ui);
            Feed.Move(position);

            // A button's label takes no touches itself; the button around it does.
            UiObject? under = UiRoot.Current.PickAt(FlipY(position));
            bool reachable = Lineage(under).Contains(ui) || Lineage(ui).TakeWhile(around => around is not UiList).Contains(under);
            reachable &= !IsAtListEdge(ui);
            if (!reachable)
                ScrollToward(ui, position);
            return reachable && Vector2.Distance(before, position) < 1f;
        }
    }

    // There a window that is still settling could carry the item out from under the finger.
    private static bool IsAtListEdge(UiObject ui)
    {
        if (Lineage(ui.Parent).OfType<UiList>().FirstOrDefault() is not { } list)
            return false;
        Vector2 inside = list.GlobalToLocal(ui.LocalToGlobal(ui.Size / 2));
        Vector2 room = Vector2.Min(inside, list.Size - inside);
        return MathF.Min(room.X, room.Y) < ListEdge;
    }

    private static void ScrollToward(UiObject ui, Vector2 position)
    {
        if (Lineage(ui).OfType<UiList>().FirstOrDefault() is not { } list)
            return;
        Vector2 offset = position - CentreOf(list);
        Feed.Move(CentreOf(list));
        Feed.Scroll(MathF.Sign(MathF.Abs(offset.Y) > MathF.Abs(offset.X) ? offset.Y : -offset.X) / 2f);
    }
}
