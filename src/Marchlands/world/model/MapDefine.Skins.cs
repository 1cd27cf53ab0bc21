using System.Globalization;

namespace Marchlands;

// The frames that marches are drawn with.
public static partial class MapDefine
{
    /// <summary>For each march behaviour, the basic setting that names the setting with its frames; empty for none.</summary>
    public static readonly IReadOnlyDictionary<int, string> RunSkinBasicKey = new Dictionary<int, string>
    {
        [1] = "",
        [2] = "mapBehaviorMass",
        [3] = "mapBehaviorAttackPlayer",
        [103] = "mapBehaviorAttackPlayerMass",
        [4] = "mapBehaviorGatherRes",
        [5] = "mapBehaviorTransport",
        [6] = "mapBehaviorPrisonBack",
        [7] = "mapBehaviorDetect",
        [8] = "mapBehaviorBackCity",
        [9] = "mapBehaviorOccupy",
        [10] = "mapBehaviorWonder",
        [11] = "mapBehaviorDefend",
        [12] = "mapBehaviorReinforce",
        [13] = "mapBehaviorRelic",
        [14] = "",
        [15] = "",
        [16] = "mapBehaviorStronghold",
        [17] = "mapBehaviorWonderReinforcement",
        [18] = "",
        [19] = "mapBehaviorChangeMaster",
        [20] = "",
        [21] = "mapBehaviorJoinRelicMass",
        [22] = "mapBehaviorOccupyWorldWonder",
        [23] = "mapBehaviorReinforceWorldWonder",
        [24] = "mapBehaviorChangeOccupyWorldWonder",
    };

    private static Dictionary<int, List<int>?>? skin;

    /// <summary>The frames of each behaviour by line type; null for one that is drawn as its hero. Built once in a run.</summary>
    /// <exception cref="FormatException">A list holds something other than numbers; the entries before it stay.</exception>
    public static Dictionary<int, List<int>?> RunSkin
    {
        get
        {
            if (skin is null)
                ReadSkins(skin = []);
            return skin;
        }
    }

    private static void ReadSkins(Dictionary<int, List<int>?> skins)
    {
        var settings = ConfigManager.Instance.BasicLoader;
        foreach (var (behaviour, key) in RunSkinBasicKey)
        {
            if (key.Length == 0)
                skins[behaviour] = null;
            else if (settings.GetValue(key) is { Length: > 0 } listKey && settings.GetValue(listKey) is { Length: > 0 } list)
                skins[behaviour] = [.. list.Split(';').Select(frame => int.Parse(frame, CultureInfo.InvariantCulture))];
        }
    }
}
