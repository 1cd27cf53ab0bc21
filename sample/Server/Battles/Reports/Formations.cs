/*
 * Gives the troops of a commander's host as slots of place, soldier and optional hero.
 * ReportGenerator musters one Troop per slot and numbers them in the order listed here, and Troop
 * derives its file from the place and Files.
 */
using static Sample.Server.HeroKind;
using static Sample.Server.SoldierKind;

namespace Sample.Server;

/// <summary>Who stands where. Places 1 to 3 are the front rank, 4 to 6 the second and 7 to 9 the rear.</summary>
internal static class Formations
{
    /// <summary>The row of the table "formation".</summary>
    public const int Id = 2001;

    public const int Files = 3;

    /// <summary>A wall has places for three troops of archers, so no host has more.</summary>
    public static (int Place, SoldierKind Soldier, HeroKind? Hero)[] Of(Commander commander)
    {
        (HeroKind lord, HeroKind champion, HeroKind? caster, HeroKind? second) =
            commander.IsPlayer ? (Lord, Knight, Mage, Ranger) : (Warlord, Barbarian, (HeroKind?)null, (HeroKind?)null);
        // A null leaves the troop without a hero. In an Army the rival has Rogue and Cleric on
        // places 3 and 5, where the player has nobody.
        HeroKind? flanker = commander.IsPlayer ? null : Rogue;
        // Each arm needs a hero who is a lord, since a walled defender's records look for one and
        // would throw without it. The last arm serves Lair and any value not named above.
        return commander.Host switch
        {
            Host.Levy => [(1, Cavalry, champion), (2, Swordsman, lord), (5, Archer, second)],
            Host.Army =>
            [
                (1, Cavalry, champion), (2, Swordsman, lord), (3, Swordsman, flanker),
                (4, Archer, second), (5, Swordsman, commander.IsPlayer ? null : Cleric), (6, Archer, caster), (8, Catapult, null),
            ],
            Host.Grand =>
            [
                (1, Swordsman, Knight), (2, Swordsman, lord), (3, Swordsman, Barbarian),
                (4, Swordsman, Rogue), (5, Cavalry, Knight), (6, Swordsman, Cleric),
                (7, Archer, Ranger), (8, Archer, Mage), (9, Archer, Ranger),
            ],
            Host.Bowmen =>
                [(1, Archer, second), (2, Archer, lord), (3, Archer, caster), (4, Catapult, null), (6, Catapult, null)],
            Host.Horde =>
            [
                (1, Goblin, null), (2, Orc, null), (3, Goblin, null), (4, GoblinArcher, null), (5, GoblinArcher, Shaman),
                (6, Orc, null),
            ],
            _ =>
            [
                (1, Brute, null), (2, Ogre, null), (3, Golem, null), (4, Warlock, null), (5, GoblinArcher, Shaman),
                (6, Bombard, null),
            ],
        };
    }
}
