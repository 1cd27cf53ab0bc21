/*
 * Writes four monster roles together; only the archer passes a shot, so the others get the sword
 * sound and no shooting columns.
 */
using static Sample.Art.BattleRoles;

namespace Sample.Art;

/// <summary>The roles of the goblin warband and its ogre.</summary>
internal sealed class BattleMonstersJob : ArtJob
{
    public override void Run(ArtOutput output) => SheetRole.WriteTogether(output, Folder + "Monsters",
    [
        Unit(2021, "Goblin", Monsters.Goblin, footprint: 0.25),
        Unit(2022, "GoblinArcher", Monsters.GoblinArcher, Arrow, footprint: 0.25),
        Unit(2023, "Orc", Monsters.Orc, footprint: 0.38),
        Unit(2024, "Ogre", Monsters.Ogre, footprint: 0.75),
    ]);
}
