namespace Sample.Realm;

/// <summary>The climate of a tile, which decides its ground and what grows on it.</summary>
public enum Biome
{
    Meadow,
    Autumn,
    Desert,
    Tundra,
}
