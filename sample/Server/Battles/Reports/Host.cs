namespace Sample.Server;

/// <summary>What a side brings to a troop battle.</summary>
public enum Host
{
    /// <summary>Three troops.</summary>
    Levy,

    /// <summary>Seven troops of all four kinds.</summary>
    Army,

    /// <summary>A troop and a hero on every place of the formation.</summary>
    Grand,

    /// <summary>Archers and catapults alone, against whom a garrison opens its gate.</summary>
    Bowmen,

    /// <summary>Goblins and orcs under a shaman.</summary>
    Horde,

    /// <summary>An ogre and its creatures. Their pictures suit the defending side only.</summary>
    Lair,
}
