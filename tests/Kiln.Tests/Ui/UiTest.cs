using Kiln.Ui;
using SkiaSharp;

namespace Kiln.Tests;

/// <summary>
/// Builds components from JSON in a package "P", whose pictures are "plain" and "frame" (20 x 10; a border of 4).
/// </summary>
public abstract class UiTest : EngineTest
{
    protected static UiRoot Root => UiRoot.Current;

    protected static DrawList Drawn => RenderService.Current.List;

    protected static UiPackageFile PackageFile(string json)
    {
        using var bitmap = new SKBitmap(40, 10);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new UiPackageFile("P", new() { ["P"] = json }, [png.ToArray()],
            [new("P", "frame", 0, [20, 0, 20, 10], [4, 4, 4, 4], 1), new("P", "plain", 0, [0, 0, 20, 10], [0, 0, 0, 0], 1)]);
    }

    /// <summary>Adds the components, and shows the one named "Main".</summary>
    protected static UiComponent Show(string components)
    {
        UiPackage.Add("p", PackageFile($$"""{ "components": { {{components}} } }"""));
        return (UiComponent)Root.AddChild(UiPackage.Create("P", "Main")!);
    }

    protected static Vector2 CentreOf(UiObject target) => target.LocalToGlobal(target.Size / 2);

    protected static Rect RectOf(UiObject target) => Rect.FromCorners(target.Position, target.Position + target.Size);

    protected void Click(UiObject target) => Drag(CentreOf(target));

    /// <summary>Presses at the first point, moves through the others and lets go. Pixels from the top left.</summary>
    protected void Drag(params Vector2[] points)
    {
        InputFeed.Current.Press(PointerRouter.FromTop(points[0]));
        Step();
        foreach (Vector2 point in points[1..])
        {
            InputFeed.Current.Move(PointerRouter.FromTop(point));
            Step();
        }

        InputFeed.Current.Release();
        Step();
    }
}
