/*
 * Renders the hero's and the bat's animations and the loose pieces into one atlas, and the two
 * parts of the stick as separate images. Run does it all in one pass, and the small methods below
 * either draw one piece or correct a frame's pivot. The pivots matter most when changing anything,
 * because LevelTemplate places pieces by them with fixed rises.
 */
namespace Sample.Art;

/// <summary>Everything that moves or changes in the mini-game, in one atlas, and its on-screen stick.</summary>
internal sealed class SokobanPiecesJob : ArtJob
{
    private const int PixelsPerUnit = 120;

    public override void Run(ArtOutput output)
    {
        // Figures are seen straight from the side, while things are turned and tilted a little to
        // show their depth.
        View side = View.Side(PixelsPerUnit * 1.2), thing = side with { Yaw = 16, Pitch = 10 };
        Figure hero = Townsfolk.Adventurer;
        output.Atlas("Image/Sokoban/Pieces",
        [
            .. hero.OneWay(side, ("idle", Act.Idle, 6), ("walk", Act.Run, 8), ("jump", Act.Jump, 3), ("die", Act.Die, 7)),
            .. hero.OneWay(side with { Yaw = 80 }, ("push", Act.Push, 6))
                .Select(frame => (frame.Name, SteppedBack(frame.Picture))),
            .. hero.OneWay(side with { Yaw = 180 }, ("climb", Act.Climb, 6)),
            .. Beasts.Bat.OneWay(thing with { Scale = 170, Grounded = false }, ("bat", Act.Run, 6)).Select(Centred),
            ("crate", Props.Crate().Repainted(wood => wood.Pattern == Pattern.None ? Leather : wood.Mix(Wheat, 0.6).Glowing(0.5))
                .Render(thing with { Scale = PixelsPerUnit * 3.85, Yaw = 0, Pitch = 2 }).Trimmed().PivotAt(0.5, 0.5)),
            ("chest", Props.Chest().Render(thing with { Scale = 270 })),
            ("chest_open", Props.Chest(open: true).Render(thing with { Scale = 270 })),
            ("rune", Rune()), ("bridge", BridgeStone()), ("glow", EffectTextures.Glow(76)), ("spark", EffectTextures.Spark()),
            ("coin", Picture.Draw(40, 40, canvas => canvas.Fill(Brush.Circle(20, 20, 18), Orange.Darker(0.3))
                .Fill(Brush.Circle(20, 20, 15), Lamplight, Gold).Fill(Brush.Star(20, 20, 9, 4), Orange))),
        ], PixelsPerUnit);

        output.Image("UI/_Sokoban/stick_base", StickBase(), 200);
        // Painted from the bottom up: a shadow 5 pixels low, a dark disc of which a rim of 4
        // pixels stays visible, the body, and the cap.
        output.Image("UI/_Sokoban/stick_knob", Picture.Draw(136, 136, canvas => canvas
            .Blur(Brush.Circle(68, 73, 54), 4, Night.Faded(0.6)).Fill(Brush.Circle(68, 68, 56), Ink)
            .Fill(Brush.Circle(68, 68, 52), Lamplight, Orange).Fill(Brush.Circle(68, 68, 38), Gold.Darker(0.1), Lamplight)), 200);
    }

    // He leans into a crate, and his hands must rest on it rather than in it.
    private static Picture SteppedBack(Picture frame)
    {
        // A quarter of a unit is 30 pixels. Moving the pivot left makes the figure appear that
        // much further right of his position.
        frame.Pivot -= new Vector2(PixelsPerUnit * 0.25f, 0);
        return frame;
    }

    /// <summary>
    /// Trimmed first, so that 0.5, 0.5 is the middle of what is drawn and not of its empty margin.
    /// </summary>
    private static (string, Picture) Centred((string Name, Picture Picture) frame) =>
        (frame.Name, frame.Picture.Trimmed().PivotAt(0.5, 0.5));

    private static Picture Rune()
    {
        const string Slab = "M22 122L16 44Q20 12 50 8Q82 12 86 48L80 122Z",
            Sign = "M50 34V100M50 36L68 52L50 68L68 92M50 52L34 66";
        // The outline goes under the fill, so only its outer half shows. The sign is stroked
        // twice, wide and then thin, for a bright core.
        return Picture.Draw(102, 126, canvas => canvas.Stroke(Slab, 5, Ink).Fill(Slab, Slate.Lighter(0.35), Slate.Darker(0.2))
            .Blur(Brush.Oval(51, 66, 22, 34), 9, Magic.Faded(0.55))
            .Stroke(Sign, 8, Magic).Stroke(Sign, 3, Snow)).PivotAt(0.5, 0.05);
    }

    private static Picture BridgeStone()
    {
        const string Gem = "M14 14H126L128 32L104 54H36L12 32Z";
        // The pivot lies 14 pixels below the picture's top, on the gem's upper edge, and
        // LevelTemplate puts it at the top of the cell.
        return Picture.Draw(140, 70, canvas => canvas.Blur(Gem, 6, Magic).Stroke(Gem, 4, Blue.Darker(0.35))
            .Fill(Gem, Snow, Magic, Blue)
            .Stroke("M14 31H126M40 15L48 31L38 52M100 15L92 31L102 52", 2, Snow.Faded(0.6))).PivotAt(0.5, 0.8);
    }

    private static Picture StickBase() => Picture.Draw(328, 328, canvas =>
    {
        canvas.Fill(Brush.Circle(164, 164, 156), Night.Faded(0.55)).Stroke(Brush.Circle(164, 164, 156), 6, Cream.Faded(0.7));
        // Each mark is drawn at the top of the ring and turned about its centre, so 90 brings the
        // arrow to the right. The lower diagonals have no mark.
        foreach (int degrees in new[] { 0, 90, 180, 270, 45, -45 })
        {
            // The two upper diagonals leap, and are marked apart.
            bool leaps = degrees % 90 != 0;
            // Without saving and restoring, each turn would add to the one before.
            canvas.Save();
            canvas.RotateDegrees(degrees, 164, 164);
            if (leaps)
                canvas.Stroke("M150 48l14 -14l14 14M150 66l14 -14l14 14", 6, Lamplight);
            else
                canvas.Fill("M164 28l26 36h-52Z", Cream.Faded(0.9));
            canvas.Restore();
        }
    });
}
