/*
 * Shows buildings, landmarks and props from one isometric view, so that their sizes can be
 * compared. The whole array is built before the first picture is rendered, so a builder that
 * throws leaves nothing shown.
 */
namespace Sample.Art;

/// <summary>Every building of the library.</summary>
internal sealed class BuildingsStudy : ArtJob
{
    public override bool IsStudy => true;

    public override void Run(ArtOutput output)
    {
        // The pictures come out in this order. Calls without arguments show the defaults, and a
        // further call with another number or paint puts a variant near the first.
        Model[] models =
        [
            Town.Hall(Blue), Town.Cottage(), Town.Cottage(1), Town.Tavern(), Town.Barracks(Blue), Town.Archery(Blue),
            Town.Stable(Blue),
            Town.Smithy(), Town.Windmill(), Town.Market(), Town.Chapel(), Town.Academy(), Town.Warehouse(), Town.Hospital(),
            Town.Workshop(Blue), Town.Embassy(Blue), Town.Watchtower(Blue), Town.Scaffold(),
            Sites.Farm(), Sites.Sawmill(), Sites.Quarry(), Sites.Mine(Gold), Sites.Camp(Red), Sites.Lair(), Sites.Relic(),
            Sites.Ruins(),
            Sites.Portal(Purple), Castles.Stronghold(1, Blue), Castles.Stronghold(4, Red), Castles.Wall(), Castles.BrokenWall(),
            Castles.Gate(Red), Castles.Tower(Red), Castles.Castle(1, Blue), Castles.Castle(2, Red), Castles.Castle(3, Blue),
            Castles.Castle(4, Red, Slate.With(Pattern.Bricks)),
            Wonders.Temple(), Wonders.Colossus(), Wonders.Spire(), Wonders.Arena(), Wonders.GreatTree(),
            Nature.Oak(), Nature.Oak(1, Orange), Nature.Fir(), Nature.Forest(), Nature.Hill(), Nature.Mountain(), Nature.Rocks(),
            Props.Fountain(), Props.Chest(open: true), Props.Spikes(), Props.Signpost(),
        ];
        Array.ForEach(models, model => output.Show(model.Render(View.Isometric(100))));
    }
}
