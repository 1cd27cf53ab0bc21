/*
 * Writes the pictures for the battle screens. Run renders a face, a bust and three poses for each
 * hero and heir, then a ring and a ribbon for each side, a vignette, and an atlas with a cage and
 * a coin. The ids become file names, so no heir may share an id with a hero.
 */
namespace Sample.Art;

/// <summary>
/// The battle screens' own pictures: each hero's and each heir's face, bust and poses, and the bands and rings behind them.
/// </summary>
internal sealed class BattleUiJob : ArtJob
{
    private const string Folder = "UI/_Battles/";
    private const int FaceSize = 128;
    private static readonly Paint White = 0xFFFFFF;

    public override void Run(ArtOutput output)
    {
        View duel = View.Unit(170) with { Yaw = -58, Pitch = 22, Window = SKRectI.Create(-160, -260, 340, 310) };
        // The heirs too, since the one whom the player chose leads the player's side in place of the lord.
        foreach ((int id, Figure figure) in BattleCast.All.Select(hero => (hero.Id, hero.Figure))
            .Concat(Heirs.All.Select(heir => (heir.Id, heir.Look.ToFigure()))))
        {
            Picture face = figure.Portrait(FaceSize, Parchment);
            // The face is cut to a radius of 58, so that its edge lies beneath the ring, whose
            // coloured stroke covers 50 to 60.
            output.Image($"{Folder}face_{id}", Picture.Draw(FaceSize, FaceSize, canvas =>
                canvas.Inside(Brush.Circle(64, 64, 58), () => canvas.Stamp(face, 64, 64))), 200);
            output.Image($"{Folder}bust_{id}", figure.Portrait(300), 200);
            output.Image($"{Folder}idle_{id}", figure.Pose().Render(duel));
            // Half-way through the attack; the fallen pose below takes the very end of dying.
            output.Image($"{Folder}strike_{id}", figure.Pose(Act.Attack, 0.5).Render(duel));
            output.Image($"{Folder}down_{id}", figure.Pose(Act.Die, 1).Render(duel));
        }

        foreach ((string side, Paint colour) in new[] { ("blue", Blue), ("red", Red) })
        {
            // The ink stroke reaches from 46.5 to 63.5, just inside the picture's half width of
            // 64, and shows as a dark edge on both sides of the colour.
            output.Image($"{Folder}ring_{side}", Picture.Draw(FaceSize, FaceSize, canvas => canvas
                .Stroke(Brush.Circle(64, 64, 55), 17, Ink)
                .Stroke(Brush.Circle(64, 64, 55), 10, colour.Lighter(0.35), colour)), 200);
            output.Image($"{Folder}band_{side}", Band(colour), 200);
        }

        // Distance is measured in half widths and half heights, so the fade is an ellipse: clear
        // up to 0.55, and full at the corners, which lie at 1.41.
        output.Image(Folder + "vignette", Picture.Shade(160, 90, (x, y) =>
            White.Faded(Ease.Step(0.55, 1.35, double.Hypot(x / 80 - 1, y / 45 - 1)))));
        // Dividing by ModelScale makes one model unit of the cage come out as ModelScale units on
        // the field.
        output.Atlas("Battle/Props", [("cage", Cage().Render(View.Unit(100))), ("coin", Coin())], 100 / FieldView.ModelScale);
    }

    /// <summary>A gilded ribbon that fades out at both ends.</summary>
    private static Picture Band(Paint colour) => Picture.Shade(512, 128, (x, y) =>
        (Math.Abs(y - 64) > 59 ? Yellow : colour.Darker(0.2 + y / 128 * 0.4))
            .Faded(0.94 * Ease.Step(256, 150, Math.Abs(x - 256))));

    private static Model Cage()
    {
        const double Radius = 0.9, Height = 1.8;
        var cage = new Model().Ball(Gold, (0, Height + 0.5, 0), 0.11);
        // Twelve bars stand about 0.47 apart, so crosspieces 0.5 wide overlap and close into
        // hoops.
        return cage.Around(12, () => cage.Rod(Iron, (0, 0, Radius), (0, Height, Radius), 0.02)
            .Rod(Iron, (0, Height, Radius), (0, Height + 0.5, 0), 0.02)
            .Box(Iron, (0, 0, Radius), (0.5, 0.08, 0.05)).Box(Gold, (0, Height - 0.06, Radius), (0.5, 0.07, 0.07)));
    }

    private static Picture Coin() => Picture.Draw(32, 32, canvas => canvas
        .Fill(Brush.Circle(16, 16, 14), Timber).Fill(Brush.Circle(16, 16, 12), Yellow.Lighter(0.5), Yellow, Orange));
}
