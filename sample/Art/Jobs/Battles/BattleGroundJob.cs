/*
 * Paints the battlefield as one image. Run lays roads and water first, places the camp and
 * landmarks at fixed spots, scatters trees, bushes and flowers by position-dependent weights, and
 * writes the finished picture. Places are given as a distance ahead and a distance along, which
 * Pixel converts for the terrain.
 */
using static Sample.Art.FieldPainter;

namespace Sample.Art;

/// <summary>The open field: a road between woods and a river, with the attackers' camp at one end.</summary>
internal sealed class BattleGroundJob : ArtJob
{
    // The armies never stray further from the road.
    private const double Clearing = 8.2;

    public override void Run(ArtOutput output)
    {
        var field = new FieldPainter(seed: 4);
        field.Terrain
            .Road(120, Pixel(-34, 2), Pixel(-18, -1), Pixel(-8, 0.6), Pixel(0, 0), Pixel(9, -0.6), Pixel(18, 1.5), Pixel(34, -1))
            .Road(400, Pixel(-1.2, 0), Pixel(0.6, 0.3)).Road(420, Pixel(-19.5, -1.6), Pixel(-19.5, 1.4))
            .Water(70, Pixel(-26, -17), Pixel(-15, -11.5), Pixel(-8, -13), Pixel(-4, -19), Pixel(-6, -30));

        // Rendered once and placed several times, so the copies of a tent, fire or barrel are
        // identical.
        Picture tent = Render(Props.Tent(Cream), 2), fire = Render(Props.Campfire(), 1.6), barrel = Render(Props.Barrel(), 1.8);
        field.Put(tent, -18, 6.4).Put(tent, -21, 4.6).Put(tent, -18.5, -6).Put(tent, -21.5, -4.2).Put(fire, -18.8, 3.6)
            .Put(fire, -19, -3.4).Put(Render(Props.Cart(Wheat), 1.7), -14.6, 7.6).Put(barrel, -16.2, 7.7).Put(barrel, -16.6, -7.2)
            .Put(Render(Props.Logs(), 1.7), -13, -7.8).Put(Render(Sites.Ruins().WithoutYard(), 1.2), 7, 10.5)
            .Put(Render(Props.Signpost(), 1.8), -5, -7.6);

        // Nothing tall stands where the wall would be drawn over it.
        static double Wild(double ahead, double along) =>
            ahead is > -3.4 and < 0.4 ? 0 : Ease.Step(Clearing, Clearing + 4, Math.Abs(along + 0.4));
        // Seven pictures: three pairs of oak and fir, each pair larger than the last, and one
        // autumn-coloured oak.
        Picture[] trees =
        [
            .. Enumerable.Range(0, 3)
                .SelectMany(i => new[] { Render(Nature.Oak(i), 1.15 + i * 0.1), Render(Nature.Fir(i), 1.1 + i * 0.15) }),
            Render(Nature.Oak(5, Orange.Mix(Yellow, 0.4)), 1.2),
        ];
        // The weights multiply, so a tree needs both wild ground and a patch of high noise. Wild
        // is 0 up to 8.2 from its centre line and full from 12.2. Bushes start 1.5 nearer the
        // road, and flowers have the same weight everywhere.
        field.Scatter(
                trees, 1500, (ahead, along) => Wild(ahead, along) * Ease.Step(0.25, 0.55, Noise.Smooth(ahead / 6, along / 6, 2)))
            .Scatter([Render(Nature.Bush(), 1.5), Render(Nature.Rocks(), 1.2), Render(Nature.Bush(2), 1.2)], 420,
                (_, along) => Ease.Step(Clearing - 1.5, Clearing, Math.Abs(along)) * 0.7)
            .Scatter([Render(Nature.Flowers()), Render(Nature.Flowers(1)), Render(Nature.Rocks(3), 0.4)], 260, (_, _) => 0.6);
        output.Image("Battle/Ground", field.Finish(), PixelsPerUnit);
    }
}
