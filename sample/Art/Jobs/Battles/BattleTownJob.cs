/*
 * Paints the town as an overlay with a transparent front. Run paves the streets, fills both sides
 * of the main one with a grid of houses, adds the hall, well and scattered greenery, and finishes
 * through BehindWall before trimming the empty margin.
 */
using static Sample.Art.FieldPainter;

namespace Sample.Art;

/// <summary>The town that covers the defenders' half of the field when there is a wall.</summary>
internal sealed class BattleTownJob : ArtJob
{
    private const double Street = 4.3;

    public override void Run(ArtOutput output)
    {
        var town = new FieldPainter(seed: 4);
        town.Terrain.Paving(130, Pixel(0, 0), Pixel(34, 0)).Paving(110, Pixel(3.2, -30), Pixel(3.2, 30))
            .Paving(330, Pixel(6, 0), Pixel(8, 0));

        Picture[] houses =
        [
            .. new[]
            {
                Town.Cottage(), Town.Tavern(), Town.Cottage(1), Town.Smithy(), Town.Chapel(), Town.Warehouse(), Town.Cottage(2),
                Town.Market(), Town.Barracks(Purple),
            }.Select(house => Render(house, 1.4)),
        ];
        int built = 0;
        for (double ahead = 6.6; ahead < 30; ahead += Street)
        {
            for (double along = 9.4; along < 26; along += Street)
            {
                // The counter advances twice a pass, and the far side multiplies it by 4 so that
                // the two sides differ. With nine houses the first pass takes 0 and 4, the second
                // 2 and 3.
                town.Put(houses[built++ % houses.Length], ahead, along)
                    .Put(houses[built++ * 4 % houses.Length], ahead, -along - 1.2);
            }
        }

        town.Put(Render(Town.Hall(Purple), 1.6), 20.5, 0).Put(Render(Props.Well(), 1.6), 16, 5.5)
            .Scatter(
                [Render(Nature.Oak(1)), Render(Nature.Bush(), 1.4), Render(Props.Barrel(), 1.6), Render(Props.Haystack(), 1.6)],
                500,
                (ahead, along) => ahead > 5 && Math.Abs(along) > 7 ? 0.6 : 0);
        output.Image("Battle/Town", town.Finish(BehindWall).Trimmed(), PixelsPerUnit);
    }

    /// <summary>
    /// Ground at or before the wall line becomes fully transparent, and it reaches full strength
    /// 0.5 beyond.
    /// </summary>
    private static Picture BehindWall(Picture ground) => Picture.Shade(Width, Height, (x, y) =>
        new Paint(ground[(int)x, (int)y].AsVector3()).Faded(Ease.Step(0, 0.5, Place(x, y).Ahead)));
}
