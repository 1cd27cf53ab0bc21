namespace Sample.Server;

/// <summary>What stands in a player's city and what is in store, kept with the account.</summary>
public sealed class CityRecord
{
    /// <summary>By building slot, from the first.</summary>
    public List<int> Levels { get; set; } = [];

    /// <summary>The numbers of the settled areas.</summary>
    public List<int> OpenAreas { get; set; } = [];

    public Dictionary<string, long> Goods { get; set; } = new(StringComparer.Ordinal);

    public static CityRecord From(CityState state) => new()
    {
        Levels = [.. state.Levels],
        OpenAreas = [.. state.OpenAreas],
        Goods = new Dictionary<string, long>(state.Goods, StringComparer.Ordinal),
    };

    public CityState ToMessage()
    {
        var state = new CityState { Levels = { Levels }, OpenAreas = { OpenAreas } };
        state.Goods.Add(Goods);
        return state;
    }
}
