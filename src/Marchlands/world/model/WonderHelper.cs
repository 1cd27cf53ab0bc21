namespace Marchlands;

/// <summary>Knows which tiles belong to wonders.</summary>
public sealed class WonderHelper : Singleton<WonderHelper>
{
    private readonly List<WonderLocationRange> _rangeList = [];
    private int _wonderListCount;
    private int _monsterListCount;

    private static WonderLocationRange? ShownBattlefieldWonder =>
        WorldBattlefieldMgr.Instance is { IsBattleField: true } battlefield ? battlefield.BattleFieldWonder : null;

    /// <summary>Reads the wonders from their tables, unless that has been done.</summary>
    public void InitConfig()
    {
        if (_wonderListCount > 0 || _monsterListCount > 0)
            return;

        _rangeList.Clear();
        foreach (var location in ConfigManager.Instance.DicWonderLocation.Values)
        {
            if (!ConfigManager.Instance.DicWonder.TryGetValue(location.wondersType, out var wonder))
                continue;
            var range = new WonderLocationRange();
            range.InitData(location, wonder);
            _rangeList.Add(range);
        }

        _wonderListCount = _rangeList.Count;
    }

    public List<WonderLocationRange> GetAllWonders() => _rangeList;

    /// <summary>The land type that the first wonder around a tile gives it, or 0.</summary>
    public int GetLandTypeByPos(Vector2 mapPos)
    {
        if (GameStageMachine.Instance.GetCurStageType == GameStageType.Battlefield)
            return WorldBattlefieldMgr.Instance.BattleFieldWonder.LandTypeAt(mapPos);

        InitConfig();
        foreach (var range in _rangeList)
        {
            if (range.LandTypeAt(mapPos) is not MapDefine.MapTypeBlank and var type)
                return type;
        }

        return MapDefine.MapTypeBlank;
    }

    /// <summary>The tile of the wonder whose centre square holds a position, or 0.</summary>
    public int GetNpcTileId(Vector2 mapPos)
    {
        var wonder = ShownBattlefieldWonder ?? GetWonderLocationByPos(mapPos);
        return wonder?.IsInCentre(mapPos) == true ? MapUtil.GetTileId((int)wonder.Start4.X, (int)wonder.Start4.Y) : 0;
    }

    /// <summary>The wonder of the world map whose centre square holds a position.</summary>
    public WonderLocationRange? GetWonderLocationByPos(Vector2 mapPos)
    {
        foreach (var range in _rangeList)
        {
            if (range.IsInCentre(mapPos))
                return range;
        }

        return null;
    }

    /// <summary>The picture of the wonder that stands on exactly this tile; empty when none does.</summary>
    public string GetPictureByPos(Vector2 mapPos)
    {
        var wonder = ShownBattlefieldWonder ?? _rangeList.Find(range => range.StandsOn(mapPos));
        return wonder?.StandsOn(mapPos) == true ? wonder.Picture : "";
    }

    public int GetBattleFieldLandTypeByPos(Vector2 mapPos) => MapDefine.MapTypeBlank;

    /// <summary>Does nothing: no table places bosses.</summary>
    public void InitMonsterBoss()
    {
    }

    public void OnDestroy()
    {
        _rangeList.Clear();
        _wonderListCount = _monsterListCount = 0;
    }
}
