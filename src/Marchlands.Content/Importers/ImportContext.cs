using System.Collections.Concurrent;
using System.Text;
using Kiln.Lua;
using QuickKiln;

namespace Marchlands.Content;

/// <summary>What an <see cref="Importer"/> reads from and adds to. Safe from any thread.</summary>
public sealed class ImportContext
{
    private readonly string _scriptKey;
    private readonly ImportCache _cache;
    private readonly FaultList _faults;

    internal ImportContext(SourceTree sources, string scriptKey, ImportCache cache, FaultList faults)
    {
        Sources = sources;
        _scriptKey = scriptKey;
        _cache = cache;
        _faults = faults;
    }

    public SourceTree Sources { get; }

    internal ConcurrentBag<PlacedAsset> Assets { get; } = [];

    internal ConcurrentDictionary<string, SourceFile> PackageFiles { get; } = [];

    /// <summary>
    /// Stores an asset as if these bytes were the source file <paramref name="path"/> + <paramref name="ending"/>.
    /// </summary>
    /// <param name="origin">The file that is named when something is wrong with the asset.</param>
    public void Add(
        SourceFile origin, string path, string ending, ReadOnlyMemory<byte> data, ReadOnlyMemory<byte> sidecar = default) =>
        Assets.Add(PlacedAsset.ByPath(origin, path, ending, data, sidecar));

    /// <summary>
    /// Checks, enciphers and stores Lua text where the script loader looks for a module such as "DataTable/music".
    /// </summary>
    public void AddScript(SourceFile origin, string module, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (LuaState.CheckSyntax(bytes, origin.Path) is { } problem)
            throw SyntaxFault(origin, problem);
        Assets.Add(PlacedAsset.Script(origin, module, BundleUtility.Encrypt(bytes, _scriptKey)));
    }

    /// <summary>Ships a file as it is, at a path from the top of the package.</summary>
    public void AddPackageFile(SourceFile file, string path) => PackageFiles[path] = file;

    /// <summary>Reports a fault and goes on; the build fails in the end.</summary>
    public void Report(ContentException fault) => _faults.Add(fault);

    /// <summary>
    /// The result of a slow conversion, kept between builds for as long as its name and input files are unchanged.
    /// </summary>
    public byte[] Cached(string name, IEnumerable<SourceFile> inputs, Func<byte[]> convert) => _cache.Get(name, inputs, convert);

    // Lua's own message is "file:line: problem", with a long path cut short.
    private static ContentException SyntaxFault(SourceFile origin, string problem) =>
        problem.Split(':', 3) is [_, var line, var rest] && int.TryParse(line, out var number)
            ? origin.Error(rest.Trim(), number)
            : origin.Error(problem);
}
