using Kiln.Ui;

namespace Marchlands;

/// <summary>Draws the button "ShowConsole". There is no console behind it, so a click does nothing.</summary>
public sealed class ConsoleButton : Component
{
    protected override void DrawOverlay() => Overlay.Button(new Rect(0, 0, 300, 100), "ShowConsole");
}
