using Kiln.Ui;
using QuickKiln;

namespace Marchlands;

// UI packages, the only resources that callers count and release by hand.
public static partial class ResFunc
{
    // A reset removes the packages but leaves these counts.
    private static readonly Dictionary<string, int> _uiPackageRefCounts = [];

    /// <summary>Counts one more user of a package and adds it from its bundle. The callback runs even if that fails.</summary>
    public static void ReadUI(string packageName, string bundleName, Action? done = null, bool sync = false)
    {
        _uiPackageRefCounts[packageName] = _uiPackageRefCounts.GetValueOrDefault(packageName) + 1;
        if (!ResMgr.IS_AB_MODE || HasPackage(packageName, bundleName))
        {
            done?.Invoke();
            return;
        }

        var lowerName = GetBundleNameLowerCache(bundleName);
        resMgr.ReadBundle(resMgr, lowerName, AddPackage, sync);

        void AddPackage(Bundle? bundle)
        {
            if (bundle is null)
                Log.Warn($"{lowerName} 加载AB失败，AB为nil");
            else if (!HasPackage(packageName, bundleName)) // another read may have arrived first
                UiPackage.Add(bundle);
            done?.Invoke();
        }
    }

    /// <summary>Reads packages strictly one after another.</summary>
    public static void ReadUIList(UICfg[] list, Action? allDone) => HandleUIListReadFinished(list, 0, allDone);

    public static void HandleUIListReadFinished(UICfg[] list, int index, Action? allDone)
    {
        if (index < list.Length)
            ReadUI(list[index].pkg, list[index].path, () => HandleUIListReadFinished(list, index + 1, allDone), sync: true);
        else
            allDone?.Invoke();
    }

    /// <summary>Counts one user less; the last one removes the package and releases its bundle.</summary>
    public static void UnloadUI(string packageName, string bundleName)
    {
        if (!_uiPackageRefCounts.TryGetValue(packageName, out var users))
        {
            Debugger.LogWarningFormat("Unload target ui is not exist : {0}", packageName);
            return;
        }

        _uiPackageRefCounts[packageName] = Math.Max(users - 1, 0);
        if (users != 1)
            return;

        UiPackage.Remove(UiPackage.FindById(bundleName) is null ? packageName : bundleName);
        UnloadBundleOnly(bundleName);
    }

    private static bool HasPackage(string packageName, string bundleName) =>
        UiPackage.FindById(bundleName) is not null || UiPackage.FindByName(packageName) is not null;
}
