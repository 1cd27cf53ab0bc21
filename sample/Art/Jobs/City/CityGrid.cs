namespace Sample.Art;

/// <summary>How the town's ground grid lies in the city's scene: x runs to the lower right, z to the upper right.</summary>
internal static class CityGrid
{
    public const string AtlasPath = "Prefab/City/Building/Common/Texture/CityMap_1";

    /// <summary>The width of one grid square in the scene.</summary>
    public const double Square = 1.4;

    public static View View => View.Isometric(Square * 100);

    public static (double X, double Y) ToScene(double x, double z, double height = 0) =>
        ((x + z) * Square / 2, (z - x) * Square / 4 + height * Square * Math.Sqrt(0.375));

    /// <summary>A place in the scene as a template writes it.</summary>
    public static double[] Place((double X, double Y) point) => [Math.Round(point.X, 3), Math.Round(point.Y, 3)];

    public static string SpriteOf(string name) => $"{AtlasPath}#{name}";
}
