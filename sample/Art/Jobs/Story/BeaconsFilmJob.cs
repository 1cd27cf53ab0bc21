/*
 * Draws a seven-second film frame by frame, with its music. Run renders the sky, the ridges and
 * the marching horde once beforehand, and the frame callback only moves and stamps them according
 * to the time. Crest gives the height of a ridge and is shared by Ridge, which paints tower,
 * ground and trees, and by the callback, which sets the fire on the tower. HordeTime ties the
 * drums to the marchers.
 */
namespace Sample.Art;

/// <summary>The film of the opening: one beacon after another takes fire, and below them the horde comes on.</summary>
internal sealed class BeaconsFilmJob : ArtJob
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// The strips are wider than the frame because they slide: the nearest goes 54 * 7 = 378
    /// pixels, and 1280 + 378 = 1658 still fits.
    /// </summary>
    private const int RangeWidth = 1700;
    private const int BarHeight = 64;
    private const double Length = 7;
    private const double HordeTime = 3.8;

    // From the farthest. A ridge slides past by its speed; its tower is lit at its time.
    private static readonly (double Foot, double TowerX, double Size, double Speed, double Lit, int Colour)[] Ridges =
    [
        (400, 1190, 0.3, 10, 3.1, 0x7C5690), (450, 1020, 0.48, 20, 2.3, 0x5C4880), (520, 760, 0.8, 34, 1.5, 0x40386A),
        (640, 420, 1.4, 54, 0.7, 0x2A274C),
    ];

    public override void Run(ArtOutput output)
    {
        Picture sky = StoryScenery.EveningSky(Width, Height, 0.52);
        Picture tower = new Model().RoundTower(Masonry, null, default, 0.36, 1.5).Render(new View(100, 0, 5) { Shadow = 0 });
        Picture[] layers = [.. Ridges.Select((_, i) => Ridge(i, tower).Trimmed())];
        var marching = View.Side(120) with { Outline = 0 };
        Picture[][] horde = [.. new[] { Monsters.Goblin, Monsters.Orc, Monsters.GoblinArcher, Monsters.Goblin, Monsters.Shaman }
            .Select(monster => monster.Frames(Act.Walk, 8, marching).Select(frame => frame.LitBy(0x7A5A66)).ToArray())];

        output.Film("Video/beacons.mp4", Width, Height, Length, (canvas, time) =>
        {
            canvas.Stamp(sky, Width / 2.0, Height / 2.0);
            for (int i = 0; i < Ridges.Length; i++)
            {
                var (_, towerX, size, speed, lit, _) = Ridges[i];

                // Whole pixels, which are copied and not filtered.
                double slide = Math.Round(time * speed), x = towerX - slide, y = Crest(i, towerX) - 150 * size,
                    since = time - lit;
                // The strip's left edge lies at -slide, the same shift that x has, so the fire
                // stays on its tower.
                canvas.Stamp(layers[i], RangeWidth / 2.0 - slide, Height / 2.0);
                if (since > 0)
                {
                    // The fire leaps up from 0.3, overshoots to 1.35 and settles at 1 within 0.7
                    // seconds.
                    double flare = Ease.Through(Math.Min(1, since / 0.7), 0.3, 1.35, 1.1, 1);
                    canvas.Blaze(x, y, 62 * size * flare, time);
                }
            }

            for (int i = 0; i < 14 && time > HordeTime; i++)
            {
                // Twelve steps a second, with each marcher three frames ahead of the one before:
                // at time 4 the second shows (48 + 3) % 8 = 3. The 8 must match the number of
                // frames rendered above.
                canvas.Stamp(horde[i % horde.Length][(int)(time * 12 + i * 3) % 8],
                    Width + 60 + i * 74 - (time - HordeTime) * 300, Height - BarHeight + 4 + i % 3 * 9, 1 + i % 3 * 0.12);
            }

            // Drawn after the horde, because the marchers stand 4 to 22 pixels below the bar's
            // upper edge and it must hide their feet.
            canvas.Fill(Brush.Rounded(0, 0, Width, BarHeight, 0), 0)
                .Fill(Brush.Rounded(0, Height - BarHeight, Width, BarHeight, 0), 0);
            // Black at the start, clear after 0.4 seconds, and black again just before the end.
            // The two fades never overlap, so their sum stays within 1.
            double darkness = Ease.Step(Length - 0.6, Length - 0.05, time) + Ease.Step(0.4, 0, time);
            canvas.DrawColor(((Paint)0).Faded(darkness).ToSkia(), SKBlendMode.SrcOver);
        }, Score());
    }

    /// <summary>
    /// Smaller y is higher. At the tower the ridge gains its full 90 * size, which fades out over
    /// 420 * size + 80 pixels to each side. The nearest tower thus stands between 444 and 514,
    /// depending on the noise.
    /// </summary>
    private static double Crest(int ridge, double x) => Ridges[ridge].Foot - Ridges[ridge].Size
        * (Noise.Smooth(x / (260 * Ridges[ridge].Size), ridge) * 50
            + Ease.Step(420 * Ridges[ridge].Size + 80, 0, Math.Abs(x - Ridges[ridge].TowerX)) * 90);

    private static Picture Ridge(int ridge, Picture tower) => Picture.Draw(RangeWidth, Height, canvas =>
    {
        var (_, towerX, size, _, _, colour) = Ridges[ridge];
        Paint paint = colour;
        Picture fir = Nature.Fir(ridge).Render(new View(70, 0, 4) { Shadow = 0 }).Tinted(paint.Darker(0.12), 0.92);
        // Stamped before the ground and sunk a little, so that the ridge covers its base.
        canvas.Stamp(tower.Tinted(paint, 0.72), towerX, Crest(ridge, towerX) + 6 * size, size);
        string line = string.Concat(Enumerable.Range(0, RangeWidth / 20 + 1)
            .Select(i => FormattableString.Invariant($"L{i * 20} {Crest(ridge, i * 20)}")));
        canvas.Fill($"M0 {Height}{line}V{Height}Z", paint, paint.Darker(0.2));
        // Smaller ridges get more trees: 154 at size 0.3, and 33 at 1.4.
        for (int i = 0; i < 46 / size; i++)
        {
            double x = Noise.Hash(i, ridge) * RangeWidth;
            // Keeps the trees clear of the tower.
            if (Math.Abs(x - towerX) > 90 * size)
            {
                canvas.Stamp(fir, x, Crest(ridge, x) + (6 + Noise.Hash(i, ridge, 1) * 40) * size,
                    size * (0.6 + Noise.Hash(i, 5) * 0.5));
            }
        }
    });

    private static Track Score()
    {
        Track score = new Track(Length).Play(Voices.Strings, "D3:6 Bb2:4 A2:4", 0.48, 0.5)
            .Play(Voices.Horn, "D4 F4 A4 D5:3", 0.8, 0.7, 0.7);
        // Seven beats from 3.8 to 6.2 seconds, each stronger than the last, all within the film.
        for (int beat = 0; beat < 7; beat++)
        {
            score.Note(Voices.Drum, HordeTime + beat * 0.4, 55, 0, 0.6 + beat * 0.12);
        }

        return score.Reverberate(0.45);
    }
}
