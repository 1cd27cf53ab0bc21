namespace Sample.Art;

/// <summary>The models that scripts can put on the city's slots.</summary>
internal static class CityBuildings
{
    /// <summary>Each with half its side, the top of its chimney, and a light that goes out when it is greyed.</summary>
    public static IEnumerable<(string Name, Model Model, double Reach, Point3? Chimney, (Point3 At, string Colour)? Light)> All =>
    [
        ("hall", new Model().Add(Town.Hall(Blue), scale: 1.25), 1.9, null, null),
        ("wall", new Model().Add(Castles.Gate(Blue, open: true), scale: 1.05), 1, null, null),
        ("tavern", Town.Tavern(), 1, (0.3, 1.9, 0.45), null),
        ("market", Town.Market(), 1, null, null),
        ("smithy", Town.Smithy(), 1, (0.5, 1.5, 0.25), ((0.5, 0.2, -0.2), "#ff9a2bb0")),
        ("hospital", Town.Hospital(), 1, null, null),
        ("cottage", Town.Cottage(0), 0.9, (0.22, 1.3, 0.3), null),
        ("croft", Town.Cottage(1), 0.9, (0.22, 1.3, 0.3), null),
        ("chapel", Town.Chapel(), 1, null, null),
        ("academy", Town.Academy(), 1, null, null),
        ("workshop", Town.Workshop(Blue), 1, null, null),
        ("barracks", Town.Barracks(Blue), 1, null, null),
        ("embassy", Town.Embassy(Blue), 1, null, null),
        ("archery", Town.Archery(Blue), 1, null, null),
        ("warehouse", Town.Warehouse(), 1, null, null),
        ("stable", Town.Stable(Blue), 1, null, null),
        ("windmill", Mill(), 0.9, null, null),
        ("farm", Sites.Farm(), 1, null, null),
        ("portal", Sites.Portal(Purple.Glowing()), 0.9, null, ((0, 0.7, 0), "#c79bff90")),
        ("arena", new Model().Add(Wonders.Arena(), scale: 0.68), 1.3, null, null),
        ("sawmill", Sites.Sawmill(), 1, null, null),
        ("quarry", Sites.Quarry(), 1, null, null),
        ("mine", Sites.Mine(Gold), 1, null, null),
        ("shrine", new Model().Add(Wonders.Temple(), scale: 0.6), 1.2, null, null),
    ];

    /// <summary>A post mill without its sails, which turn as a sheet of their own.</summary>
    private static Model Mill() => new Model().Yard(Dirt, 1.9, 1.9).Cylinder(Masonry, default, 0.6, 0.55, 0.8, 8)
        .Door((0, 0, -0.54), 0.22, 0.36).House(Boards, Clay, (0, 0.55, 0), (0.95, 0.95, 0.8), yaw: 90)
        .Rod(Timber, (0, 1.4, 0), (0, 1.4, -0.66), 0.06).Add(Props.Haystack(), (0.72, 0, -0.35), scale: 0.8)
        .Add(Props.Barrel(), (0.75, 0, 0.3));
}
