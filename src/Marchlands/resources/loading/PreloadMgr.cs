namespace Marchlands;

/// <summary>Loads the city at start-up and keeps it hidden, so that the city stage can show it without loading.</summary>
public class PreloadMgr : Singleton<PreloadMgr>
{
    private const string CityPath = "Prefab/Stage/CityScene";

    private SceneObject? _goCity;

    public void StartLoad() =>
        ResFunc.ReadSimpleResSync<SceneObject>(null, ResExtType.Prefab, CityPath, null, Keep, instantiate: true);

    public SceneObject? GetCityObject() => _goCity.IsAlive() ? _goCity : null;

    public void OnDestroy() => _goCity = null;

    private void Keep(SceneObject? city, int requestId)
    {
        if (city is null)
            return;

        _goCity = city;
        ResFunc.AddLifeRef(city, CityPath);
        city.Active = false;
    }
}
