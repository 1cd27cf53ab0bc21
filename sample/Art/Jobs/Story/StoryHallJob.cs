/*
 * Paints one backdrop: Room builds the hall as a single model, and Run adds the torches, renders
 * and tints it, then paints light and flames over the picture. The torches' feet place both the
 * models and the flames, through the same view, so they stay together. Walls, windows, columns and
 * torches take their depth from BackWall, whereas the seat and its steps have fixed depths and
 * must be moved by hand.
 */
namespace Sample.Art;

/// <summary>The warden's hall by torchlight, with its empty seat and the bucket under the leak.</summary>
internal sealed class StoryHallJob : ArtJob
{
    private const int Width = 1600;
    private const int Height = 900;
    /// <summary>
    /// The depth of the wall's front face: the wall is 0.4 thick and centred 0.2 behind it.
    /// </summary>
    private const double BackWall = 2.2;

    public override void Run(ArtOutput output)
    {
        var view = new View(Width / 9.0, 0, 17)
        {
            Shadow = 0,
            Window = SKRectI.Create(-Width / 2, -Height * 76 / 100, Width, Height)
        };
        Point3[] torches = [.. new[] { -3.75, -1.25, 1.25, 3.75 }.Select(x => (Point3)(x, 1.05, BackWall - 0.45))];
        Model hall = Room();
        Array.ForEach(torches, foot => hall.Add(Props.Torch(), foot, scale: 1.1));
        Picture room = hall.Render(view).LitBy(0xB9989A);
        output.ImageWithAlphaTwin("Prefab/Story/Bg/Texture/hall", Picture.Draw(Width, Height, canvas =>
        {
            canvas.Clear(Night.ToSkia());
            canvas.Stamp(room, room.Pivot.X, room.Pivot.Y);
            foreach (var (x, y) in torches.Select(foot => view.Project(foot with { Y = foot.Y + 0.6 })))
            {
                canvas.Shine(room.Pivot.X + x, room.Pivot.Y + y, 380, StoryScenery.Ember, 0.2)
                    .Blaze(room.Pivot.X + x, room.Pivot.Y + y, 50);
            }

            canvas.Vignette(Width, Height, 0.85);
        }));
    }

    private static Model Room()
    {
        Model hall = new Model().Box(Masonry.Darker(0.08), (0, 0, BackWall + 0.2), (10, 4.4, 0.4));
        for (int i = 0; i < 14 * 11; i++)
        {
            // Whole-number division makes i / 14 the row, 0 to 10. Tiles of 0.67 on a step of 0.7
            // leave gaps of 0.03, through which the timber below shows.
            hall.Box(Stone.Mix(Rock, 0.35 + Noise.Hash(i) * 0.4).Darker(0.1),
                ((i % 14 - 6.5) * 0.7, 0, BackWall - 0.35 - i / 14 * 0.7), (0.67, 0.03, 0.67));
        }

        // Heights add up: two steps of 0.14 put the seat at 0.28, its 0.32 puts the cushion at
        // 0.6, and 0.08 more puts the gold cylinder at 0.68. The red carpet is 0.01 higher and
        // 0.16 narrower than the gold one, which leaves a border of 0.08 on each side.
        hall.Box(Timber, (0, 0, -1.6), (10, 0.005, 8))
            .Box(Gold.Darker(0.15), (0, 0, -2.2), (1.5, 0.04, 6.2)).Box(Red.Darker(0.15), (0, 0, -2.2), (1.34, 0.05, 6.2))
            .Box(Stone, (0, 0, 1.5), (2.3, 0.14, 1.5)).Box(Stone, (0, 0.14, 1.7), (1.8, 0.14, 1.1))
            .Box(Timber, (0, 3, BackWall - 0.2), (10, 0.22, 0.4)).Banner(Blue, (0, 2.9, BackWall - 0.1), 3)
            .Arch(Timber, (0, 0.28, 1.95), 0.8, 1.3, 0.12).Arch(Red, (0, 0.6, 1.88), 0.56, 0.86, 0.08)
            .Box(Timber, (0, 0.28, 1.65), (0.8, 0.32, 0.55)).Box(Red, (0, 0.6, 1.65), (0.6, 0.08, 0.5))
            .Cylinder(Gold, (0, 0.68, 1.6), 0.13, 0.12, 1.25, 8)
            .Cylinder(Wood, (1.05, 0.03, -0.1), 0.15, 0.27, 1.25).Cylinder(Water.Glowing(0.3), (1.05, 0.3, -0.1), 0.165, 0.01)
            .Ball(Sky.Glowing(), (1.05, 0.85, -0.1), (0.02, 0.04, 0.02));
        return hall.Mirrored(() =>
        {
            // Positions are given for one side only. The pane and the bars stand 0.05 and 0.11
            // nearer than the window's stone, so that each layer shows in front of the last.
            hall.Box(Timber, (0.38, 0.5, 1.62), (0.1, 0.3, 0.55)).Ball(Gold, (0.38, 0.82, 1.38), 0.07)
                .Arch(Stone, (2.5, 0.95, BackWall - 0.03), 1.16, 1.85, 0.16)
                .Arch(((Paint)0x6670D8).Glowing(), (2.5, 1.05, BackWall - 0.08), 0.92, 1.64, 0.1)
                .Box(Timber, (2.5, 1.05, BackWall - 0.14), (0.05, 1.62, 0.05))
                .Box(Timber, (2.5, 1.7, BackWall - 0.14), (0.92, 0.05, 0.05))
                .Box(Timber, (2.5, 2.2, BackWall - 0.14), (0.92, 0.05, 0.05))
                .Box(Boards, (2.5, 0.42, 1.2), (1.6, 0.07, 0.7)).Box(Timber, (1.9, 0, 1.2), (0.1, 0.42, 0.55))
                .Box(Timber, (3.1, 0, 1.2), (0.1, 0.42, 0.55))
                .Cylinder(Cream, (2.2, 0.49, 1.2), 0.035, 0.2).Cone(Lamplight, (2.2, 0.69, 1.2), 0.03, 0.1, 5)
                .Cylinder(Steel, (2.8, 0.49, 1.1), 0.06, 0.14).Add(Props.Barrel(), (4.2, 0, 1.3), scale: 1.7);
            // The same x as the torches, which hang 0.25 in front of the columns' axes.
            foreach (double x in new[] { 1.25, 3.75 })
            {
                hall.Column(Stone, (x, 0, BackWall - 0.2), 3, 0.2);
            }
        });
    }
}
