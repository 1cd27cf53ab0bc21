using Kiln.Lua;

namespace Marchlands;

/// <summary>The current map, world or battlefield: its size and its terrain.</summary>
[Publish]
public sealed class LoaderHelper : Singleton<LoaderHelper>
{
    [Publish]
    public enum LoaderType
    {
        BigMap = 1,
        Battlefield = 2,
    }

    private IMapLoader? _IMapLoader;
    private LoaderType loaderType;

    /// <summary>Setting it makes that map the current one.</summary>
    public LoaderType m_LoaderType
    {
        get => loaderType;
        set
        {
            loaderType = value;
            m_ReadLoaders ??= [];
            var config = ConfigManager.Instance;
            if (value == LoaderType.BigMap)
                (_IMapLoader, m_MapMaxX, m_MapMaxY) = (config.BigMap, MapDefine.MapMaxX, MapDefine.MapMaxY);
            else if (value == LoaderType.Battlefield)
                (_IMapLoader, m_MapMaxX, m_MapMaxY) = (config.Battlefield, MapDefine.BattlefieldMaxX, MapDefine.BattlefieldMaxY);
        }
    }

    public int m_MapMaxX { get; set; }

    public int m_MapMaxY { get; set; }

    /// <summary>The maps whose assets have been queued for reading.</summary>
    public Dictionary<LoaderType, bool>? m_ReadLoaders { get; set; }

    public string GetTileImgName(string layer, Vector2 mapPos) => _IMapLoader?.GetTileImgName(layer, mapPos) ?? MapDefine.Blank;

    public int GetFlipType(Vector2 mapPos) => _IMapLoader?.GetFlipType(mapPos) ?? 0;

    public int GetMapType(string layer, Vector2 mapPos) => _IMapLoader?.GetMapType(layer, mapPos) ?? -1;

    public int GetMarkType(Vector2 mapPos) => _IMapLoader?.GetMarkType(mapPos) ?? MapDefine.MarkNone;

    public bool IsRead(LoaderType type) => m_ReadLoaders?.ContainsKey(type) == true;

    public void SetRead(LoaderType type) => (m_ReadLoaders ??= [])[type] = true;

    /// <summary>Has the next world stage read its asset again.</summary>
    public void OnDestroy() => m_ReadLoaders?.Clear();
}
