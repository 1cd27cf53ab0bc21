/*
 * Builds a small demo village from the shared model libraries. Run renders the buildings and
 * plants with an isometric view and the posed figures with a unit view, and packs both groups into
 * one atlas under the names in its two lists. It then paints a ground picture with roads and water
 * and exports a tower as a mesh.
 */
namespace Sample.Art;

/// <summary>
/// A small village for trying out the engine: an atlas of buildings, trees and figures, its ground, and a mesh.
/// </summary>
internal sealed class VillageJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        (string Name, Model Model)[] scenery =
        [
            ("castle", Castles.Castle(3, Blue)), ("cottage", Town.Cottage()), ("tavern", Town.Tavern()),
            ("windmill", Town.Windmill()),
            ("market", Town.Market()), ("farm", Sites.Farm()), ("well", Props.Well()), ("oak", Nature.Oak()),
            ("fir", Nature.Fir()),
            ("bush", Nature.Bush()), ("rocks", Nature.Rocks()),
        ];
        (string Name, Figure Figure)[] people =
        [
            ("knight", Heroes.Knight), ("swordsman", Troops.Swordsman(Blue)), ("archer", Troops.Archer(Red)),
            ("farmer", Townsfolk.Farmer),
            ("sheep", Beasts.Sheep),
        ];
        output.Atlas("Image/Village",
        [
            .. scenery.Select(item => (item.Name, item.Model.Render(View.Isometric(140)))),
            .. people.Select(item => (item.Name, item.Figure.Pose().Render(View.Unit(64)))),
        ]);
        // The second road starts at (1024, 640), which is also a point of the first, so the two
        // join in a fork. The first road ends at x = 2048, the edge of the ground.
        output.Image("Image/VillageGround", new Terrain(2048, 1280)
            .Road(46, (200, 1100), (700, 800), (1024, 640), (1500, 560), (2048, 300))
            .Road(36, (1024, 640), (800, 420), (500, 300))
            .Water(130, (1500, 1000), (1700, 960)).ToPicture());
        output.Mesh("Mesh/Tower", Castles.Tower(Blue));
    }
}
