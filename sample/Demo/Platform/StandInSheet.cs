using Kiln.Ui;

namespace Sample.Demo;

/// <summary>The dialog that a stand-in lays over the game, as an SDK lays its own. Each says that it is local.</summary>
internal sealed class StandInSheet
{
    private const string Package = "StandIns";

    /// <summary>The dialog that is open; null when there is none.</summary>
    public UiComponent? View { get => field is { IsDisposed: false } ? field : null; private set; }

    /// <summary>Builds a component of the stand-ins' package, on top of everything.</summary>
    public static UiComponent Overlay(string item)
    {
        // Asked for each time, since a reset removes every package.
        UiPackage.AddFromResources($"{Package}/{Package}");
        UiComponent view = UiPackage.Create(Package, item)!;
        UiRoot.Current.AddChild(view);
        view.FillScreen();
        return view;
    }

    /// <summary>Replaces the dialog. A choice closes it before its action runs; the last is drawn as the way out.</summary>
    public UiComponent Show(string title, string text, params (string Title, Action? Chosen)[] choices)
    {
        Close();
        UiComponent view = View = Overlay("Sheet");
        view.Child("TxtTitle")!.Text = title;
        view.Child("TxtBody")!.Text = text;
        foreach ((int index, (string label, Action? chosen)) in choices.Index())
        {
            UiComponent button = UiPackage.Create(Package, index < choices.Length - 1 ? "Choice" : "WayOut")!;
            button.Name = button.Title = label;
            button.Clicked.Add(() =>
            {
                Close();
                chosen?.Invoke();
            });
            view.Child<UiComponent>("Choices")!.AddChild(button);
        }

        return view;
    }

    public void Close() => View?.Dispose();
}
