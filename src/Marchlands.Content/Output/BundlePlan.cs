using System.Text.Json;
using QuickKiln;

namespace Marchlands.Content;

/// <summary>All imported assets, sorted into bundles.</summary>
internal sealed class BundlePlan
{
    /// <summary>
    /// The platform that content is built for, which names the manifest's bundle and a folder on the content server.
    /// </summary>
    public const string Platform = "Android";

    public BundlePlan(IEnumerable<PlacedAsset> assets, FaultList faults)
    {
        var byBundle = assets.ToLookup(asset => asset.Bundle);
        var names = byBundle.Select(group => group.Key).Union([PlacedAsset.ResourceBundle]).Order(StringComparer.Ordinal);
        Bundles = [.. names.Select(name => new PlannedBundle(name, byBundle[name]))];
        foreach (var fault in Bundles.SelectMany(FindClashes))
            faults.Add(fault);
    }

    /// <summary>In ordinal order of name, the resource folder among them.</summary>
    public IReadOnlyList<PlannedBundle> Bundles { get; }

    /// <summary>The bundle of the manifest; the lint must have found the dependencies first.</summary>
    public BundleFile Manifest()
    {
        var dependencies = Bundles.Where(bundle => bundle.Dependencies.Count > 0).ToDictionary(b => b.Name, b => b.Dependencies);
        var json = JsonSerializer.SerializeToUtf8Bytes(new { dependencies });
        return new BundleFile(
            Platform, [], [PlacedAsset.EntryOf(ResMgr.BundleManifestName, BundleManifest.Ending, json, default)]);
    }

    private static IEnumerable<ContentException> FindClashes(PlannedBundle bundle)
    {
        foreach (var twins in bundle.Assets.GroupBy(asset => asset.Entry.Name).Where(group => group.Count() > 1))
            yield return twins.Last().Origin.Error($"it makes the same asset as {twins.First().Origin} (names ignore case)");

        if (bundle.Name.Any(char.IsControl))
            yield return bundle.Assets[0].Origin.Error("a tab or a line break in a name would break the version file");

        var scene = bundle.Assets.FirstOrDefault(asset => asset.Entry.Ending == SceneKind.Ending);
        if (scene is not null && !bundle.IsResourceFolder && bundle.Assets.FirstOrDefault(asset => asset != scene) is { } other)
            yield return scene.Origin.Error(
                $"a scene needs the bundle \"{bundle.Name}\" to itself, but {other.Origin} goes there too");
    }
}
