using Sample.Realm;

namespace Sample.Art;

/// <summary>Names the sprites that a tile shows. Scripts find a land's name by what stands before the last '_'.</summary>
internal static class MapScenery
{
    public const string Blank = "blank";
    public const int Variants = 3;

    /// <summary>Variant 0 of a ground is bare.</summary>
    public const int GroundVariants = 7;

    public static string GroundOf(Biome biome) => biome switch
    {
        Biome.Desert => "sand",
        Biome.Tundra => "snow",
        Biome.Autumn => "heath",
        _ => "grass",
    };

    /// <summary>
    /// The client hides what begins with "tree_" in front of a building, and sorts it and "hill_" among the buildings.
    /// </summary>
    public static string Name(LandCover cover, Biome biome, int variant) => cover switch
    {
        LandCover.Grove => $"tree_{GroundOf(biome)}_{variant}",
        LandCover.Forest => $"tree_{GroundOf(biome)}_{variant + Variants}",
        LandCover.Hill => $"hill_{GroundOf(biome)}_{variant}",
        LandCover.Mountain => $"hill_{GroundOf(biome)}_{variant + Variants}",
        _ => $"scrub_{GroundOf(biome)}_{variant}",
    };
}
