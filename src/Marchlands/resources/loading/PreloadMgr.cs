namespace Marchlands;

/// <summary>Loads the city at start-up and keeps it hidden, so that the city stage can show it without loading.</summary>
public class PreloadMgr : Singleton<PreloadMgr>
{
    private const string CityPath = "Prefab/Stage/CityScene";

    private SceneObject? _goCity;

    public void StartLoad() =>
        ResFunc.ReadSimpleResSync<SceneObject>(null, ResExtType.Prefab, CityPath, null, Keep, instantiate: true);

    public SceneObject? GetCityObject() => _goCity.IsAlive() ? _goCity : null;

    /// <summary>Forgets the city. One that the stage never took would otherwise stay behind, hidden, at every reset.</summary>
    public void OnDestroy()
    {
        if (GetCityObject() is { Parent: null, Active: false } untaken)
            untaken.Destroy();
        _goCity = null;
    }

    private void Keep(SceneObject? city, int requestId)
    {
        if (city is null)
            return;

        _goCity = city;
        ResFunc.AddLifeRef(city, CityPath);
        city.Active = false;
    }
}
