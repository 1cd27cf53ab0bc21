namespace Kiln;

/// <summary>Says which bundles must be open before the assets of a bundle load.</summary>
[AssetFile(Ending)]
public sealed class BundleManifest : Asset
{
    public const string Ending = ".manifest.json";

    /// <summary>The direct dependencies of each bundle that has any.</summary>
    [Authored]
    public Dictionary<string, string[]> Dependencies { get; set; } = [];

    /// <summary>Every direct and indirect dependency, each before those that it needs itself; always in the same order.</summary>
    public string[] AllDependenciesOf(string bundleName)
    {
        var seen = new HashSet<string> { bundleName };
        var neededFirst = new List<string>();
        Visit(bundleName);
        neededFirst.Reverse();
        return [.. neededFirst];

        void Visit(string name)
        {
            string[] direct = Dependencies.GetValueOrDefault(name) ?? [];
            for (int i = direct.Length - 1; i >= 0; i--)
            {
                if (!seen.Add(direct[i]))
                    continue;
                Visit(direct[i]);
                neededFirst.Add(direct[i]);
            }
        }
    }
}
