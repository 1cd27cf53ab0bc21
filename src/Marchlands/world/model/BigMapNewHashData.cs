using System.Globalization;

namespace Marchlands;

/// <summary>The terrain of one map: layers of one cell a tile, at x + y × width, that index a table of image names.</summary>
public sealed class BigMapNewHashData : DataAsset
{
    [Authored] public string m_hashVersion = "";
    [Authored] public int m_mapWidth;
    [Authored] public int m_mapHeight;
    [Authored] public List<string> m_tileRes = [];

    /// <summary>Trees, hills and borders.</summary>
    [Authored] public int[] m_showLayer = [];

    [Authored] public int[] m_resLayer = [];

    /// <summary>Terrain marks and flip codes.</summary>
    [Authored] public int[] m_markLayer = [];

    /// <summary>The ground.</summary>
    [Authored] public int[] m_bgLayer = [];

    /// <summary>The entries of <see cref="m_objResList"/> by tile id, once the asset has been loaded.</summary>
    public Dictionary<int, List<int[]>> m_dicObjLayer = [];

    /// <summary>Whole numbers joined by '_', of which the first two are a tile's x and y.</summary>
    [Authored] public List<string>? m_objResList;

    [Authored] public string blank = MapDefine.Blank;

    /// <summary>A layer's cell on the current map; 0 for an unknown layer, and beyond the end of a short one.</summary>
    public int GetSmallResIndex(string composeName, string layer, int x, int y)
    {
        int[]? cells = layer switch
        {
            MapDefine.MapLayerMark => m_markLayer,
            MapDefine.MapLayerBg => m_bgLayer,
            MapDefine.MapLayerShow => m_showLayer,
            _ => null,
        };
        int index = x + y * LoaderHelper.Instance.m_MapMaxX;
        return index >= 0 && index < cells?.Length ? cells[index] : 0;
    }

    public string GetImgNameByIdx(int index) => index >= 0 && index < m_tileRes.Count ? m_tileRes[index] : blank;

    public string GetImgName(string composeName, string layer, int x, int y) =>
        GetImgNameByIdx(GetSmallResIndex(composeName, layer, x, y));

    /// <summary>Files the object entries under their tiles. A malformed one is logged and left out.</summary>
    internal void IndexObjects()
    {
        if (m_objResList is null)
            return;

        m_dicObjLayer = [];
        foreach (string entry in m_objResList)
        {
            if (ParseEntry(entry) is not [var x, var y, ..] numbers)
            {
                Log.Warn($"The map's object entry \"{entry}\" is malformed.");
                continue;
            }

            int tileId = MapUtil.GetTileId(x, y);
            if (!m_dicObjLayer.TryGetValue(tileId, out var entries))
                m_dicObjLayer[tileId] = entries = [];
            entries.Add(numbers);
        }
    }

    private static int[]? ParseEntry(string? entry)
    {
        string[] parts = entry?.Split('_') ?? [];
        int[] numbers = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return numbers;
    }
}
