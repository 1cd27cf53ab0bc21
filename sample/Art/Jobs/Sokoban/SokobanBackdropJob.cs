/*
 * Paints the day and dusk skies and four wide strips of scenery, packs them into one atlas, and
 * stamps the same pictures smaller into two level cards. Run makes the pictures first, because
 * Card reuses them. Footed and Woods both give a strip solid ground below its foot. Layers is
 * shared with LevelTemplate, which sets copies of the strips side by side and finds them by sprite
 * name, so those names must agree with the atlas.
 */
using static System.FormattableString;

namespace Sample.Art;

/// <summary>
/// The mini-game's skies, the ranges and woods that pass behind its levels, and the pictures of the level cards.
/// </summary>
internal sealed class SokobanBackdropJob : ArtJob
{
    /// <summary>
    /// From far to near: how many times as far as the level, how far above the view's middle, and the tint at dusk.
    /// </summary>
    public static readonly (string Sprite, double Depth, double Lift, string DuskColor)[] Layers =
    [
        ("peaks", 14, -0.9, "#d9a0b8"), ("range", 8, -1.4, "#a67cab"),
        ("woods", 4.5, -1.9, "#9670b0"), ("grove", 2.4, -3.1, "#745a9e"),
    ];

    /// <summary>
    /// At 80 pixels to the unit, 1536 pixels are 19.2 units, the ViewWidth by which LevelTemplate
    /// spaces the copies. If only one of them changes, the copies overlap or leave gaps.
    /// </summary>
    private const int Width = 1536;
    private const int PixelsPerUnit = 80;

    public override void Run(ArtOutput output)
    {
        (string Name, Picture Picture)[] pictures =
        [
            ("day", Vista.Heavens(Width / 2, 432)), ("dusk", Dusk(Width / 2, 432)),
            ("peaks", Footed(Vista.Mountains(Width, 3, 4.1, 0.55), 0xA9CBD8)),
            ("range", Footed(Vista.Mountains(Width, 11, 2.1, 0.4), 0x86B4B4)),
            ("woods", Woods(seed: 1, treeSize: 62, count: 90, haze: 0.5)),
            ("grove", Woods(seed: 2, treeSize: 135, count: 30, haze: 0.33)),
        ];
        // The cards take this array by position: 0 is day, 1 is dusk, and from 2 on come the
        // strips from far to near. A new picture must not shift them.
        output.Atlas("Image/Sokoban/Backdrop", pictures, PixelsPerUnit);
        output.Image("UI/_Sokoban/card_greenwood", Card(pictures[0].Picture, pictures[2..], isRuin: false), 200);
        output.Image("UI/_Sokoban/card_ruins", Card(pictures[1].Picture, pictures[2..], isRuin: true), 200);
    }

    /// <summary>
    /// The glow divides both distances by the width, so it stays round. Around x = 292, y = 173 in
    /// a picture 768 wide it fades out at 0.3 of the width, about 230 pixels.
    /// </summary>
    private static Picture Dusk(int width, int height) => Picture.Shade(width, height, (x, y) => ((Paint)0x353572)
        .Mix(0x9A5C9E, Ease.Step(0, 0.32, y / height)).Mix(0xFF9E6B, Ease.Step(0.2, 0.52, y / height))
        .Mix(0xFFE7B0, Math.Pow(Ease.Step(0.3, 0, double.Hypot(x / width - 0.38, (y - height * 0.4) / width)), 3)))
        .Overdraw(canvas =>
        {
            for (int i = 0; i < 110; i++)
            {
                // One number sets both height and strength, so stars fade towards the horizon: 0.5
                // puts a star about 60 pixels down, at half strength.
                float down = Noise.Hash(i, 2);
                canvas.Fill(Brush.Oval(Noise.Hash(i, 1) * width, down * height * 0.28, 0.55, 0.75), Cream.Faded(1 - down));
            }

            for (int i = 0; i < 5; i++)
            {
                canvas.Stamp(EffectTextures.Cloud(width / 8, i).Tinted(0xF2A0A0, 0.75), width * (0.12 + i * 0.19),
                    height * (0.16 + Noise.Hash(i, 5) * 0.14), alpha: 0.5);
            }
        });

    // A range goes on below its foot in plain haze, for when the camera rises.
    private static Picture Footed(Picture range, Paint haze)
    {
        int foot = (int)range.Pivot.Y;
        // The haze fades in from 50 pixels above the foot to 20 below it. The solid part starts
        // one pixel earlier, so no seam shows, and runs past the cropped edge at foot + 260.
        return range.Cropped(0, 0, Width, foot + 260).Overdraw(canvas => canvas
            .Fill(Brush.Rounded(0, foot - 50, Width, 70, 0), haze.Faded(0), haze)
            .Fill(Brush.Rounded(0, foot + 19, Width, 250, 0), haze));
    }

    private static Picture Woods(int seed, int treeSize, int count, double haze)
    {
        int foot = treeSize * 2 + 30;
        // The ground line, up to 35 pixels above or below the foot. The trees and the ridge both
        // ask it, so that they meet.
        double Hill(double x) => foot - (Noise.Smooth(x / 300, seed) - 0.5) * 70;
        Picture[] trees = [.. Enumerable.Range(0, 6)
            .Select(i => (i % 3 == 0 ? Nature.Oak(i) : Nature.Fir(i)).Render(new View(treeSize, i * 40, 4) { Shadow = 0 }))];
        Picture woods = Picture.Draw(Width, foot + 300, canvas =>
        {
            for (int i = 0; i < count; i++)
            {
                double x = (i + Noise.Hash(i, seed) * 2) * Width / count;
                // Slow noise leaves clearings where it is low. The factor 5.99 keeps the index at
                // 5 or less even for a hash of 1.
                if (Noise.Smooth(x / 130, seed, 3) > 0.3)
                    canvas.Stamp(trees[(int)(Noise.Hash(i, seed, 1) * 5.99)], x, Hill(x) + 8,
                        0.75 + Noise.Hash(i, seed, 2) * 0.5);
            }

            // A point every 16 pixels, both ends included. The text must be invariant, since a
            // decimal comma would spoil the path.
            string ridge = string.Concat(Enumerable.Range(0, Width / 16 + 1)
                .Select(i => Invariant($"L{i * 16} {Hill(i * 16):F1}")));
            // Filled after the trees, so that the ground covers their feet, which stand 8 pixels
            // below the line.
            canvas.Fill(Invariant($"M0 {foot + 300}{ridge}V{foot + 300}Z"),
                Leaf.Mix(Pine, 0.4), Pine.Darker(0.2), Pine.Darker(0.35));
        }).Tinted(0xA9D2D6, haze);
        woods.Pivot = new Vector2(Width / 2, foot);
        return woods;
    }

    private static Picture Card(Picture sky, (string Name, Picture Picture)[] layers, bool isRuin)
    {
        // These small maps go only to the painter, so they need no hero or bridge, and the hero
        // and the chest are stamped by hand.
        string[] rows = isRuin
            ? ["          ", "          ", "i    =H=  ", "##    H  c", "###^^#####"]
            : ["          ", "          ", "         f", "t      ###", "####^^####"];
        Picture ground = new LevelPainter(new LevelMap("Card", rows, isRuin)).Paint();
        Picture hero = Townsfolk.Adventurer.Pose(Act.Jump).Render(View.Side(96) with { Yaw = -62 });
        Picture chest = Props.Chest().Render(View.Side(150) with { Yaw = 20 });
        string frame = Brush.Rounded(2, 2, 676, 376, 14);
        return Picture.Draw(680, 380, canvas => canvas.Inside(frame, () =>
        {
            canvas.Stamp(sky, 340, 205, 0.96);
            for (int i = 0; i < layers.Length; i++)
                canvas.Stamp(isRuin ? layers[i].Picture.Tinted(0x53406E, 0.35 + i * 0.13) : layers[i].Picture,
                    340, 225 + i * 27, 0.5);
            canvas.Stamp(ground, 340, 202).Stamp(hero, isRuin ? 240 : 320, 225).Stamp(chest, 560, isRuin ? 310 : 238);
        }).Stroke(frame, 4, Timber));
    }
}
