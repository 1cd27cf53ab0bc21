namespace Kiln.Ui;

/// <summary>
/// Labels and buttons for debugging, drawn over everything for one frame by a call from <see cref="Component.DrawOverlay"/>.
/// Rectangles are in screen pixels from the top left.
/// </summary>
public static class Overlay
{
    private const float DefaultFontSize = 14;

    public static void Label(Rect rect, string text, float fontSize = DefaultFontSize, Color? color = null) =>
        Engine.Service<OverlayPass>().Label(rect, text, fontSize, color ?? Color.White, centred: false);

    /// <summary>True in the frame in which the button is clicked.</summary>
    public static bool Button(Rect rect, string text) => Engine.Service<OverlayPass>().Button(rect, text, DefaultFontSize);
}
