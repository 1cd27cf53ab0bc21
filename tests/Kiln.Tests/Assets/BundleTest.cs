/*
 * Builds bundle files in the scratch folder for the tests that derive from it: Entry and Picture
 * make the entries, Save writes them, and Open saves and opens in one go.
 */
using System.Text;

namespace Kiln.Tests;

/// <summary>Writes bundle files without the content builder.</summary>
public abstract class BundleTest : EngineTest
{
    /// <summary>
    /// Only the full name is lowered: "Art/Hut" with ".txt" becomes "root/art/hut.txt", while the
    /// path keeps its case.
    /// </summary>
    protected static BundleEntry Entry(string path, string ending, string text) =>
        new($"root/{path}{ending}".ToLowerInvariant(), path, ending, Encoding.UTF8.GetBytes(text));

    protected static BundleEntry Picture(string path, string sidecar = "") =>
        Entry(path, ".png", "") with { Data = SourceFolder.Png(16, 8), Sidecar = Encoding.UTF8.GetBytes(sidecar) };

    protected string Save(string name, string[] dependencies, params BundleEntry[] entries)
    {
        string path = Path.Combine(ScratchFolder, name);
        File.WriteAllBytes(path, new BundleFile(name, dependencies, entries).ToBytes());
        return path;
    }

    /// <summary>
    /// The file is called "bundle" each time, so a second call in one test writes over the first.
    /// </summary>
    protected Bundle Open(params BundleEntry[] entries) => Bundle.Open(Save("bundle", [], entries))!;
}
