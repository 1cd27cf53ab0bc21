namespace Sample.Server;

/// <summary>
/// Keeps each player's city, as the scripts report it after every change: the sample has no economy of its own, so the
/// server holds only what it is told, within bounds that no real city reaches.
/// </summary>
public sealed class CityFeature : Feature
{
    public const int KeepCityId = 5003;

    private const int MostBuildings = 64, MostAreas = 16, MostGoods = 16, LongestGoodName = 16, HighestLevel = 999;
    private const long MostOfAGood = 1_000_000_000_000;

    protected internal override void Start() => Handle<KeepCity>(KeepCityId, Keep);

    private KeepCityRt Keep(Connection connection, KeepCity request)
    {
        // A request without a city is none that the scripts send, and would empty the one that is kept.
        if (request.City is not { } city || !IsPlausible(city))
            throw new RefusalException(ResultCode.BadRequest);

        connection.Account.City = CityRecord.From(city);
        Server.Accounts.Save(connection.Account);
        return new KeepCityRt();
    }

    private static bool IsPlausible(CityState city) =>
        city.Levels.Count <= MostBuildings && city.Levels.All(level => level is >= 1 and <= HighestLevel)
        && city.OpenAreas.Count <= MostAreas && city.OpenAreas.All(area => area is >= 1 and <= MostAreas)
        && city.OpenAreas.Distinct().Count() == city.OpenAreas.Count
        && city.Goods.Count <= MostGoods
        && city.Goods.All(good => good.Key.Length is > 0 and <= LongestGoodName && good.Key.All(char.IsAsciiLetterLower)
            && good.Value is >= 0 and <= MostOfAGood);
}
