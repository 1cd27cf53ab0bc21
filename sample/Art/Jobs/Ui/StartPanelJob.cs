/*
 * Draws the start panel's three images, a night-coloured fade, a TEST plate and a round 18+ mark,
 * and saves them under one folder.
 */
namespace Sample.Art;

/// <summary>The marks and the shading of the start panel.</summary>
internal sealed class StartPanelJob : ArtJob
{
    private const string Folder = "UI/_Start/";

    public override void Run(ArtOutput output)
    {
        // The opacity depends on y alone and climbs from 0 towards 0.9 over the 256 rows, so a
        // width of 8 is enough to stretch sideways.
        output.Image(Folder + "fade", Picture.Shade(8, 256, (_, y) => Night.Darker(0.4).Faded(Ease.Step(0, 256, y) * 0.9)));
        output.Image(Folder + "test_mark", Picture.Draw(200, 80, c => c
            .Fill(Brush.Rounded(4, 4, 192, 72, 16), Red, Red.Darker(0.25))
            .Stroke(Brush.Rounded(4, 4, 192, 72, 16), 5, Cream)
            .Fill(Brush.Lettering("TEST", 100, 57, 48), Cream)), pixelsPerUnit: 200);
        output.Image(Folder + "age_18", Picture.Draw(144, 144, c => c
            .Fill(Brush.Circle(72, 72, 64), Snow)
            .Stroke(Brush.Circle(72, 72, 64), 12, Red)
            .Fill(Brush.Lettering("18+", 72, 91, 52), Ink)), pixelsPerUnit: 200);
    }
}
