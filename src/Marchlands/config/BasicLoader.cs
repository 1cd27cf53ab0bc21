namespace Marchlands;

/// <summary>Single named settings that the scripts hold. Each is asked of them once, and kept until the next reset.</summary>
public sealed class BasicLoader
{
    private readonly Dictionary<string, string> _dicBasic = [];
    private Dictionary<string, int>? _dicPivotLeftImg;

    /// <summary>The setting's text; empty when the scripts do not know it.</summary>
    public string GetValue(string key)
    {
        if (_dicBasic.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var value = (string?)LuaMgr.Instance.ObjectCallFunc("GetBasicConfig", key, "") ?? "";
        if (value.Length == 0)
        {
            Log.Warn($"The scripts' basic setting \"{key}\" is empty.");
        }

        return _dicBasic[key] = value;
    }

    /// <summary>Whether an atlas picture has its pivot on the left.</summary>
    public bool IsPivotLeftImg(string imgName)
    {
        _dicPivotLeftImg ??= GetValue("alignLeftPicture")
            .Split('%', StringSplitOptions.RemoveEmptyEntries)
            .Distinct()
            .ToDictionary(name => name, _ => 1);
        return _dicPivotLeftImg.ContainsKey(imgName);
    }

    public void OnDestroy()
    {
        _dicBasic.Clear();
        _dicPivotLeftImg = null;
    }
}
