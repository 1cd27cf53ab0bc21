/*
 * Looks up the required start-up assets by path among the plan's resource-folder assets, and adds
 * a fault to the caller's list for those not found.
 */
namespace Marchlands.Content;

/// <summary>What a package cannot start without. Nothing refers to these files, so no loader misses them.</summary>
internal static class StartFiles
{
    private static readonly (string Asset, string Source, string Missing)[] Needed =
    [
        ("start", "Resources/start.scene.json",
            "there is no start scene: the client loads it first, and its root holds GameMain (see docs/shell.md)"),
        ("appConfig", "Resources/appConfig.json",
            "there is no start-up configuration: it names the app's version (\"v\") and the address of the server information " +
            "(\"json\"), which the client reads before anything else (see docs/publishing.md)"),
    ];

    /// <returns>Whether the package has them all.</returns>
    public static bool Check(BundlePlan plan, FaultList faults)
    {
        // A plan without a resource folder gives an empty list, so everything needed is then
        // reported missing.
        IReadOnlyList<PlacedAsset> resources = plan.Bundles.FirstOrDefault(bundle => bundle.IsResourceFolder)?.Assets ?? [];
        bool hasAll = true;
        foreach (var (asset, source, missing) in Needed)
        {
            // Entry paths lack the "Resources/" prefix and keep the ending apart: "appConfig"
            // matches, "ui/appConfig" does not.
            if (!resources.Any(placed => placed.Entry.Path.Equals(asset, StringComparison.OrdinalIgnoreCase)))
            {
                // The loop goes on after a fault, so one run reports both files.
                faults.Add(new ContentException(source, missing));
                hasAll = false;
            }
        }

        return hasAll;
    }
}
