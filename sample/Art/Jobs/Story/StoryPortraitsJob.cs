/*
 * Renders the speakers of the story in one shared frame, then an atlas of two whole figures and
 * three drawn pieces for the screens. The names in the cast become file names, so they must
 * differ; the heirs bring theirs from Heirs.All.
 */
namespace Sample.Art;

/// <summary>The speakers of the story, all turned to the right, and the soft shades of its screens.</summary>
internal sealed class StoryPortraitsJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        // The fixed window gives each speaker a picture of 720 by 800 with the model's origin at
        // (360, 760).
        var view = View.Showcase(520) with
        {
            Yaw = -22,
            Pitch = 6,
            Shadow = 0,
            Outline = 3,
            Window = SKRectI.Create(-360, -760, 720, 800)
        };
        (string Name, Figure Figure)[] cast =
        [
            ("steward", Heroes.Named("advisor")), ("knight", Heroes.Knight), ("ranger", Heroes.Named("ranger")),
            ("chieftain", Monsters.Orc), .. Heirs.All.Select(heir => (heir.Portrait, heir.Look.ToFigure())),
        ];
        foreach (var (name, figure) in cast)
        {
            output.ImageWithAlphaTwin("Prefab/Story/Hero/Texture/" + name, figure.Pose().Render(view));
        }

        var whole = View.Showcase(340) with { Yaw = -30, Pitch = 8 };
        output.Atlas("Prefab/Story/Hero/Cast",
            [("knight", Heroes.Knight.Pose().Render(whole)), ("goblin", Monsters.Goblin.Pose().Render(whole))]);
        // The opacity of 0.8 holds for 30 pixels sideways and 12 up or down from the middle, then
        // falls to 0 at the edge.
        output.Image("UI/_Story/band", Picture.Shade(128, 64, (x, y) =>
            Night.Darker(0.55).Faded(0.8 * Ease.Step(64, 30, Math.Abs(x - 64)) * Ease.Step(32, 12, Math.Abs(y - 32)))));
        output.Image("UI/_Story/rule", Picture.Draw(840, 28, canvas => canvas
            .Stamp(Picture.Shade(840, 4, (x, _) => Yellow.Faded(Ease.Step(420, 120, Math.Abs(x - 420)))), 420, 14)
            .Fill("M420 1L433 14L420 27L407 14Z", Cream, Yellow)), pixelsPerUnit: 200);
        output.Image("UI/_Story/next",
            Picture.Draw(48, 40, canvas => canvas.Fill("M6 6H42L24 34Z", Orange, Clay)).Outlined(Ink, 2), pixelsPerUnit: 200);
    }
}
