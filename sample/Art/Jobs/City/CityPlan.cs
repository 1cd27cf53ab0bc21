using static Sample.Art.CityGrid;

namespace Sample.Art;

/// <summary>Where everything of the city lies, in the scene's units.</summary>
internal static class CityPlan
{
    public const double HalfWidth = 18, HalfHeight = 11;

    /// <summary>Grid lines: the walls on either side of the middle, and the three streets.</summary>
    public const double WallLine = 8, HighStreet = -2, CrossStreet = -1.2, Lane = 3.5;

    /// <summary>The building slots, numbered from 1. Tables/Scripts/cityBuilding.csv says what stands on each.</summary>
    public static readonly (double X, double Y)[] Slots =
    [
        ToScene(HighStreet, 3.5), ToScene(HighStreet, -WallLine), ToScene(-3.9, -3.7), ToScene(0.1, -3.4), ToScene(0, -6.1),
        ToScene(-6.3, -5.9), ToScene(-6.4, -3.1), ToScene(-3.8, -6.3), ToScene(-5.9, 0.7), ToScene(-6, 3.5),
        ToScene(1.7, 0.7), ToScene(5.5, 0.7), ToScene(1.8, 3.4), ToScene(5.4, 3.4), ToScene(1.7, 6.1), ToScene(5.4, 6.1),
        (-12.2, -2.3), (-7.4, -5), (-4.2, -6.6), (-8.9, 4.3), (9.2, 4.5), (7.6, -5.3), (10.9, -4), (-13.6, 5.4), (14, 5.6),
    ];

    /// <summary>The middles of the areas, numbered from 1, and how far each reaches to the side.</summary>
    public static readonly (double X, double Y, double Reach)[] Areas = [(9.3, -4.4, 3.3), (-13.8, 6, 2.3), (14.2, 6.4, 2.5)];

    public static readonly (double X, double Y)[] River =
        [(-19, -2.4), (-16.2, -4.6), (-12.2, -6.7), (-8, -8.8), (-2, -9.2), (4, -8.2), (10, -9.2), (19, -7.6)];

    public static readonly (double X, double Y)[] Mountains =
        [(-16.6, 8.8), (-12.2, 9), (-8.4, 7.8), (-4.6, 8.7), (3.6, 8.6), (7.2, 7.8), (10.8, 8.9), (16.6, 9)];

    public static (double X, double Y) Bridge => ToScene(HighStreet, -18.2);

    public static (double X, double Y) Plaza => ToScene(HighStreet, CrossStreet);

    public static (double X, double Y) Pasture => (-0.8, -7.3);
}
