using Assets.Script.Load;

namespace Marchlands;

/// <summary>The load task that reads one map's data asset, and the lookups on it. Without the asset the map is empty.</summary>
public abstract class MapLoader(string mapName) : LoadTaskBase, IMapLoader
{
    private const string PlainGrass = "ID_Grass_1";
    private const int MarkCellBase = 141;
    private const int OffTheMap = -1;

    private readonly string blank = MapDefine.Blank;
    private BigMapNewHashData? _mapNewHashData;

    /// <summary>Whether the asset has arrived, or failed to, since the task last started.</summary>
    internal bool HasAnswer { get; private set; }

    public override void StartTask()
    {
        HasAnswer = false;
        ResFunc.ReadSimpleRes<Asset>(null, ResExtType.Scriptable, "ScriptableObj/" + mapName, null, LoadDone, instantiate: true);
    }

    public override void UpdateTask()
    {
    }

    public void LoadDone(Asset? asset, int requestId)
    {
        _mapNewHashData = asset as BigMapNewHashData;
        if (_mapNewHashData is null)
            Debugger.Log("加载文件失败");
        _mapNewHashData?.IndexObjects();
        HasAnswer = true;

        // The queue may have been started over for another stage while the asset was on its way.
        if (QueueLoadMgr.Instance.IsRunning(this))
            EndTask();
    }

    public string GetTileImgName(string layer, Vector2 mapPos)
    {
        if (!MapUtil.InMapRange(mapPos))
            return blank;
        string? name = _mapNewHashData?.GetImgName(MapDefine.MapCompose, layer, (int)mapPos.X, (int)mapPos.Y);
        return name is null or "" or PlainGrass ? blank : name;
    }

    public int GetFlipType(Vector2 mapPos) => MapUtil.InMapRange(mapPos) && _mapNewHashData is { } data
        ? data.GetSmallResIndex(MapDefine.MapCompose, MapDefine.MapLayerMark, (int)mapPos.X, (int)mapPos.Y)
        : 0;

    public int GetMarkType(Vector2 mapPos)
    {
        int cell = GetFlipType(mapPos);
        if (cell < 1)
            return cell;
        return GetTileImgName(MapDefine.MapLayerMark, mapPos) is ['q', >= '1' and <= '5' and var digit]
            ? digit - '0'
            : cell - MarkCellBase;
    }

    public int GetMapType(string layer, Vector2 mapPos) => MapUtil.InMapRange(mapPos) ? MapDefine.MapTypeGrass : OffTheMap;
}
