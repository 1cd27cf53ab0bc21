namespace Sample.Art;

/// <summary>The heroes of the battles. Each id is that of a row of "unitBase" and of its role.</summary>
internal static class BattleCast
{
    public static (int Id, string Name, Figure Figure)[] All =>
    [
        (2101, "Lord", Heroes.Lord), (2102, "Knight", Heroes.Knight), (2103, "Ranger", Heroes.Named("ranger")),
        (2104, "Mage", Heroes.Named("mage")), (2105, "Barbarian", Heroes.Named("barbarian")),
        (2106, "Cleric", Heroes.Named("cleric")), (2107, "Warlord", Heroes.Named("warlord")),
        (2108, "Rogue", Heroes.Named("rogue")), (2109, "Shaman", Monsters.Shaman),
    ];
}
