using Kiln.Ui;

namespace Marchlands;

/// <summary>Shows the path of the UI object under the finger; the C key copies it.</summary>
public sealed class ShowTouchUITarget : Component
{
    private const float FontSize = 20;

    private static readonly Color Yellow = new(1, 1, 0, 1);

    [Authored] public Rect rect = new(2, 2, 100, 50);

    /// <summary>The last path that was not empty.</summary>
    public string Path = "";

    private UiObject? _target;
    private string _shownPath = "";

    protected override void DrawOverlay()
    {
        var target = UiRoot.Current.TouchTarget;
        if (target != _target)
            (_target, _shownPath) = (target, PathOf(target));
        if (_shownPath.Length > 0)
            Path = _shownPath;
        Overlay.Label(rect, _shownPath, FontSize, Yellow);
    }

    /// <summary>The names from the panel down to the object; the unnamed items of a list go by their index.</summary>
    internal static string PathOf(UiObject? target)
    {
        string path = "";
        for (; target is not (null or UiRoot); target = target.Parent)
        {
            if (string.IsNullOrEmpty(target.Name) && target.Parent is UiList list)
                path = $"/{list.IndexOf(target)}{path}";
            else if (string.IsNullOrEmpty(target.Name) || target.Name.Contains("UI_", StringComparison.Ordinal))
                break;
            else
                path = $"/{target.Name}{path}";
        }

        return path;
    }

    protected override void Tick()
    {
        if (Input.WentDown(Key.C))
            Device.Facts.Clipboard.Text = Path.StartsWith('/') ? Path[1..] : Path;
    }
}
