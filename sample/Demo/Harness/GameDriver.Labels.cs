using Kiln.Ui;

namespace Sample.Demo;

// What a reader sees of the texts on the screen: letters where they are drawn, and the plates that some labels carry.
public partial class GameDriver
{
    /// <summary>
    /// Each pair of texts on the screen that overlap or touch, and each text that runs out of its button or off the screen.
    /// Texts of two panels never meet: the upper one's own background lies between them.
    /// </summary>
    /// <param name="within">Only the texts below this object; without one, the whole screen's.</param>
    public static List<string> LabelFaults(UiObject? within = null)
    {
        var faults = new List<string>();
        foreach (var panel in Below(within ?? UiRoot.Current).OfType<UiText>().Select(LabelOf).OfType<ShownLabel>().GroupBy(PanelOf))
        {
            ShownLabel[] labels = [.. panel];
            for (int i = 0; i < labels.Length; i++)
            {
                for (int j = i + 1; j < labels.Length; j++)
                {
                    if (labels[i].Collides(labels[j]))
                        faults.Add($"\"{labels[i].Text.Text}\" runs into \"{labels[j].Text.Text}\"");
                }

                if (labels[i].Button is { } button && !labels[i].IsInside(Whole(button)))
                    faults.Add($"\"{labels[i].Text.Text}\" runs out of its button {button.Name}");
                if (!labels[i].IsInside(Whole(UiRoot.Current)))
                    faults.Add($"\"{labels[i].Text.Text}\" runs off the screen");
            }
        }

        return faults;
    }

    /// <summary>Fails unless the texts of each of these shown objects lie apart, and inside their buttons and the screen.</summary>
    public void ExpectLabelsApart(params string[] paths)
    {
        foreach (string path in paths)
        {
            List<string> faults = LabelFaults(WaitFor(path));
            Expect(faults.Count == 0, $"the labels of {path} lie apart, but {string.Join("; ", faults)}");
        }
    }

    /// <summary>The panel that a label belongs to: the object that holds it in its layer, or in the root.</summary>
    private static UiObject PanelOf(ShownLabel label) =>
        Lineage(label.Text).TakeWhile(ui => ui != UiRoot.Current).TakeLast(2).First();

    /// <summary>What a text looks like on the screen now; null for one that shows nothing.</summary>
    private static ShownLabel? LabelOf(UiText text)
    {
        if (text.Text.Length == 0 || Lineage(text).Any(ui => ui.Alpha <= 0))
            return null;
        Rect ink = ScreenRect(text, text.InkBounds);
        foreach (UiComponent clip in Lineage(text.Parent).OfType<UiComponent>().Where(ui => ui.Clips))
            ink = ink.Intersect(Whole(clip));
        if (ink.Width <= 0 || ink.Height <= 0)
            return null;

        // A plate around one text is a part of its label. Such a label may hang out of its button, as under an icon.
        bool isPlated = text.Parent is { HasBackground: true, ChildCount: 1 } and not UiButton;
        return new ShownLabel(text, ink, isPlated ? Whole(text.Parent!) : null,
            isPlated ? null : Lineage(text.Parent).OfType<UiButton>().FirstOrDefault());
    }

    private static Rect Whole(UiObject ui) => ScreenRect(ui, new Rect(0, 0, ui.Width, ui.Height));

    /// <summary>The screen's upright rectangle around a rectangle of an object's own.</summary>
    private static Rect ScreenRect(UiObject ui, Rect local)
    {
        Vector2[] corners =
        [
            ui.LocalToGlobal(local.Min), ui.LocalToGlobal(local.Max),
            ui.LocalToGlobal(new Vector2(local.X, local.YMax)), ui.LocalToGlobal(new Vector2(local.XMax, local.Y)),
        ];
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
