namespace Sample.Server;

/// <summary>An alliance of the realm.</summary>
/// <param name="Relation">To the players' alliance: 0 neutral, 1 friendly, 2 hostile.</param>
/// <param name="Skin">The look of its greater castles; below 2 the common one.</param>
public sealed record Faction(long Id, string Name, string ShortName, int Relation = 0, int Skin = 0)
{
    public static readonly Faction None = new(0, "", "");
    public static readonly Faction Wardens = new(AccountFeature.AllianceId, AccountFeature.AllianceName,
        AccountFeature.AllianceShortName);
    public static readonly Faction Greenwood = new(2, "Greenwood Pact", "OAK", Relation: 1, Skin: 3);
    public static readonly Faction IronCrown = new(3, "The Iron Crown", "IRN", Relation: 2, Skin: 2);
    public static readonly Faction Sunreach = new(4, "Sunreach League", "SUN", Skin: 4);

    public static IReadOnlyList<Faction> All { get; } = [Wardens, Greenwood, IronCrown, Sunreach];
}
