/*
 * Paints the layers of a side-view road, the field of the duel and an atlas of wayside props.
 * Woods and verge come from Strip, which scatters a few rendered plants along a band whose ends
 * fit together.
 */
namespace Sample.Art;

/// <summary>The layers of the side view's road, and the field of its duel.</summary>
internal sealed class SideViewSceneryJob : ArtJob
{
    private const string Folder = "Prefab/Gallery/";
    private const int StripWidth = 2048;

    public override void Run(ArtOutput output)
    {
        output.Image(Folder + "Sky", Vista.Heavens(1280, 640));
        output.Image(Folder + "Peaks", Vista.Mountains(1536, seed: 9, peak: 4.1, haze: 0.45));
        output.Image(Folder + "Track",
            new Terrain(StripWidth, 420, seed: 25).Road(250, (-99, 178), (StripWidth + 99, 178)).ToPicture());
        output.Image(Folder + "Woods", Strip(300, 130, i => i % 3 == 0 ? Nature.Oak(i) : Nature.Fir(i), 128));
        output.Image(Folder + "Verge",
            Strip(130, 16, i => i % 3 == 0 ? Nature.Rocks(i) : i % 3 == 1 ? Nature.Bush(i) : Nature.Flowers(i), 170));
        output.Image(Folder + "Field", Vista.Meadow(1920, seed: 4));
        View view = View.Unit(190) with { Pitch = 14 };
        output.Atlas(Folder + "Wayside",
        [
            ("signpost", Props.Signpost().Render(view)), ("cart", Props.Cart(Wheat).Render(view)),
            ("tent", Props.Tent(Red).Render(view)),
            ("campfire", Props.Campfire().Render(view)), ("chest", Props.Chest().Render(view)),
        ]);
    }

    // Drawn with its ends wrapped round, so that copies can stand side by side.
    private static Picture Strip(int height, int count, Func<int, Model> plant, double scale)
    {
        // Nine kinds are rendered once and reused. As the callers choose plants by i % 3, nine
        // gives three variants of each choice.
        Picture[] kinds = [.. Enumerable.Range(0, 9).Select(i => plant(i).Render(new View(scale, 20, 12) { Shadow = 0.2 }))];
        return Picture.Draw(StripWidth, height, canvas =>
        {
            for (int i = 0; i < count; i++)
            {
                // Steps of 0.618 of the width, less whole turns, spread the plants without visible
                // rows. The base line sinks from 50 to about 20 pixels above the bottom as i
                // grows, so later plants stand nearer and cover earlier ones; the pivot is set at
                // that front line.
                double x = (i * 0.618 % 1 + Noise.Hash(i) * 0.02) * StripWidth, y = height - 50 + 30.0 * i / count;
                // The copies one width to either side supply what the border cuts off: a plant at
                // x 2040 also appears at -8, where its right part shows.
                foreach (int shift in new[] { -StripWidth, 0, StripWidth })
                {
                    canvas.Stamp(kinds[i % kinds.Length], x + shift, y, 0.75 + Noise.Hash(i, 1) * 0.25);
                }
            }
        }).PivotAt(0.5, 20.0 / height);
    }
}
