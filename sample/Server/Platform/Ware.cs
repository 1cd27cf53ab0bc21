namespace Sample.Server;

/// <summary>Something that the local store offers. Its price is only ever shown.</summary>
public sealed record Ware(string Id, string Name, string Good, int Amount, string Price)
{
    public static IReadOnlyList<Ware> All { get; } =
    [
        new("purse", "Purse of Gold", "coin", 1000, "0.99"),
        new("chest", "Chest of Gold", "coin", 6000, "4.99"),
        new("timber", "Woodcutter's Load", "wood", 8000, "1.99"),
        new("harvest", "Harvest Wagon", "food", 12000, "1.99"),
    ];
}
