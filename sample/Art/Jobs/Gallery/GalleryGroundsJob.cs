/*
 * Paints three gallery backgrounds, each from a terrain with its own seed. Roads and paving must
 * be laid before GalleryGround.Paint is called, since it asks the terrain where trees may stand
 * and then turns it into the picture. The things may be listed in any order, as Paint sorts them
 * by Y with the trees.
 */
using static Sample.Art.GalleryGround;

namespace Sample.Art;

/// <summary>The grounds of the march, the muster and the fair.</summary>
internal sealed class GalleryGroundsJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        var highway = new Terrain(Width, Height, seed: 22);
        // The four lanes lie 130 apart with a size of 205, so neighbours overlap into one broad
        // highway. They run 40 pixels beyond both sides, which keeps their ends out of the
        // picture.
        foreach (double y in new[] { 207, 337, 467, 597 })
        {
            highway.Road(205, (-40, y), (Width + 40, y));
        }

        output.Image("Prefab/Gallery/Highway", Paint(highway, 150));
        output.Image("Prefab/Gallery/Muster", Paint(
            new Terrain(Width, Height, seed: 23), 110,
            (Prop(Props.Tent(Blue)), 1425, 140), (Prop(Props.Tent(Cream)), 1320, 125), (Prop(Props.Tent(Cream)), 1440, 640),
            (Prop(Props.Cart(Wheat)), 1210, 130), (Prop(Nature.Rocks()), 290, 660), (Prop(Nature.Bush(3)), 380, 690)));
        output.Image("Prefab/Gallery/Fairground", Paint(
            new Terrain(Width, Height, seed: 24).Road(50, (-20, 420), (400, 400), (700, 420), (1100, 400), (1740, 360))
                .Road(44, (430, 290), (470, 350), (520, 405)).Paving(300, (790, 395), (930, 395)).Road(190, (1330, 590)),
            160,
            (Town.Tavern().Render(View.Isometric(125)), 750, 225), (Town.Smithy().Render(View.Isometric(125)), 1190, 265),
            (Prop(Props.Stall(Red)), 925, 265), (Prop(Props.Stall(Blue)), 1010, 295), (Prop(Props.Barrel()), 660, 320),
            (Prop(Props.Haystack()), 300, 340), (Prop(Props.Target()), 1010, 545), (Prop(Props.Dummy()), 1300, 575),
            (Prop(Props.Crate()), 1370, 600), (Prop(Props.Barrel()), 1345, 565), (Prop(Nature.Flowers(1)), 560, 480),
            (Prop(Nature.Bush(2)), 1400, 450), (Prop(Nature.Rocks()), 300, 640), (Prop(Nature.Flowers(3)), 1150, 470)));
    }
}
