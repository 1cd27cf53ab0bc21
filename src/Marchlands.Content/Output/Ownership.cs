using System.Security.Cryptography;
using System.Text;
using QuickKiln;

namespace Marchlands.Content;

/// <summary>
/// Which files that a build would delete or replace are the work of builds, and so may go: those in a folder that bears the
/// mark of what the build takes it for, or lies in an output folder that bears the output's; those of a result left as only
/// a build leaves one (a package whose patch folder holds what its version file names, a cache of digest-named entries, an
/// output folder with a build's stamp, a published version's folder with its version file), wherever a link leads to it;
/// and a build's own scratch files where it writes them. A result that lies inside another build's marked folder is refused
/// outright, since that build empties, replaces or ships what lies there, and so is a result that bears another kind's mark.
/// </summary>
internal sealed class Ownership
{
    // A version file of the sample's size holds some hundred kilobytes; a larger file there is none that a build wrote.
    private const int MostVersionFileBytes = 16 << 20;
    private const int DigestDigits = 64;
    private const int Md5Digits = 32;

    // What a result holds when only builds have written it, and what the refusal then says it lacks.
    private static readonly Dictionary<BuildMark.Kinds, (Func<string, bool> IsLeftByABuild, string Lacks)> s_leftByABuild = new()
    {
        [BuildMark.Kinds.Output] = (IsOutputOfABuild, "holds no build's stamp"),
        [BuildMark.Kinds.Cache] = (IsCacheOfABuild, "holds what is no build's cache entry"),
        [BuildMark.Kinds.Package] = (IsPackageOfABuild, "holds no patch folder of just the bundles that its version file names"),
    };

    // Where an output folder keeps a result that another build may share with it: a publish folder serves each version
    // from a folder of its own.
    private static readonly Dictionary<BuildMark.Kinds, string> s_shared = new()
    {
        [BuildMark.Kinds.Publish] = "publish",
    };

    private readonly (string Folder, string Name, BuildMark.Kinds Kind)[] _roots;
    private readonly string _output;
    private readonly string _outputPlace;
    private readonly string _publish;
    private readonly string _scratch;
    private readonly IReadOnlySet<string> _writes;
    private readonly Dictionary<string, Marked> _markedAt;

    // The results of this build as named and where they lead: a mark above one of them is this build's own.
    private readonly HashSet<string> _ownFolders = new(StringComparer.Ordinal);

    /// <param name="roots">The results, the deepest first, as <see cref="WritePlan"/> holds them.</param>
    /// <param name="writes">Every file that the build writes, its marks among them.</param>
    public Ownership(
        IEnumerable<(string Folder, string Name, BuildMark.Kinds Kind)> roots, BuildOptions options, IReadOnlySet<string> writes)
    {
        _roots = [.. roots];
        _output = WritePlan.Full(options.Output);
        _outputPlace = PathPlace.Of(options.Output).Resolved;
        _publish = WritePlan.Full(options.PublishFolder);
        _scratch = WritePlan.Full(options.ScratchFolder);
        _writes = writes;
        bool isOutputOwn = IsOwnAs(_outputPlace, BuildMark.Kinds.Output);
        _markedAt = _roots.ToDictionary(root => root.Folder, root =>
        {
            string place = PathPlace.Of(root.Folder).Resolved;
            _ownFolders.Add(root.Folder);
            _ownFolders.Add(place);
            if (!WritePlan.Lies(place, _outputPlace) || WritePlan.IsMountedBelow(place, _outputPlace))
                return new Marked(root.Folder, place, root.Kind, IsOwnAs(place, root.Kind), LacksOf(root.Kind));

            // In an output folder that bears no mark, a result whose contents are a build's is the build's own too.
            bool isOwn = isOutputOwn || (BuildMark.On(_outputPlace) is null && IsLeftByABuild(place, root.Kind));
            string lacks = LacksOf(BuildMark.Kinds.Output);
            if (root.Kind != BuildMark.Kinds.Output && LacksOf(root.Kind) is { Length: > 0 } rootLacks)
                lacks += $", and {root.Folder} {rootLacks}";
            return new Marked(_output, _outputPlace, BuildMark.Kinds.Output, isOwn, lacks);
        }, StringComparer.Ordinal);
    }

    /// <summary>
    /// Why each result that lies inside a folder bearing a build's mark, as named or where its links lead, may not be built
    /// there; none for one in this build's own results, or for a publish folder that an output folder keeps for sharing. A
    /// result in --out that bears another kind's mark, another build's folder moved in, is refused too; where the build marks
    /// a result of its own, the mark that it would replace says so.
    /// </summary>
    public IEnumerable<string> RefusalsOfPlaces()
    {
        foreach (var (folder, name, kind) in _roots)
        {
            string place = PathPlace.Of(folder).Resolved;
            var inside = MarkedAbove(place, kind) ?? MarkedAbove(folder, kind);
            if (inside is var (holder, mark))
            {
                string leads = place != folder && !WritePlan.Lies(folder, holder) ? $" ({folder} leads to {place})" : "";
                yield return $"{folder}: {name} lies inside {holder}{leads}, which bears a build's mark as {BuildMark.Named(mark)}: "
                    + "what lies there is that build's, to empty, replace or ship; name a folder outside it";
            }
            else if (!_writes.Contains(Path.Combine(folder, BuildMark.FileName)) && BuildMark.On(place) is { } own && own != kind)
            {
                yield return $"{folder}: {name} bears a build's mark as {BuildMark.Named(own)}, not as {BuildMark.Named(kind)}: "
                    + "what lies there is another build's, to empty, replace or ship; move it away, or build into a new or "
                    + "empty folder";
            }
        }
    }

    /// <summary>
    /// Why each file found where the build deletes or replaces may not go, naming the first of each folder: it lies in a
    /// folder that neither a mark nor what it holds makes the build's own for its role.
    /// </summary>
    /// <param name="found">What the build deletes, by the folder that it empties or that its scratch files lie in.</param>
    /// <param name="standing">The planned files that stand already, which the build replaces.</param>
    public IEnumerable<string> Refusals(IReadOnlyDictionary<string, List<string>> found, IEnumerable<string> standing)
    {
        foreach (var (folder, paths) in found.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var strays = paths.Where(path => !IsBuildsScratch(path)).ToList();
            if (strays.Count > 0 && NotOwn(folder) is { } marked)
                yield return Refusal(folder, Path.GetRelativePath(folder, strays.Min(StringComparer.Ordinal)!), true, marked);
        }

        foreach (var path in standing.Order(StringComparer.Ordinal))
        {
            string folder = Path.GetDirectoryName(path)!;
            if (NotOwn(folder) is { } marked)
                yield return Refusal(folder, Path.GetFileName(path), false, marked);
        }
    }

    /// <summary>
    /// A scratch file of the build's own naming where the build writes it: in its scratch folder, or beside a mark or the
    /// output's .gitignore, which a build killed while it marked the folder left before the folder bore the mark.
    /// </summary>
    private bool IsBuildsScratch(string path)
    {
        string folder = Path.GetDirectoryName(path)!, name = Path.GetFileName(path);
        return WritePlan.ScratchStem(name) is { } stem && (folder == _scratch
            ? stem.All(char.IsAsciiDigit)
            : stem is BuildMark.FileName or BuildMark.IgnoreFileName && _writes.Contains(Path.Combine(folder, stem)));
    }

    /// <summary>Where the folder is not the build's own, the folder whose mark or contents would make it so.</summary>
    private Marked? NotOwn(string folder)
    {
        string root = _roots.First(root => WritePlan.Lies(folder, root.Folder)).Folder;
        if (root == _publish && folder != _publish
            && DiskEntry.At(Path.Combine(folder, BundleUtility.VersionFileName)).Kind == DiskEntry.Kinds.File)
            return null;

        // A disk mounted on the way is the build's own only where it bears a mark of its own, and of the disks below a result
        // the build marks only the scratch folder's.
        for (string part = folder; part != root; part = Path.GetDirectoryName(part)!)
        {
            if (DiskEntry.At(part).IsMountRoot)
            {
                return part == _scratch && BuildMark.IsOn(part, BuildMark.Kinds.Scratch)
                    ? null
                    : new Marked(part, part, part == _scratch ? BuildMark.Kinds.Scratch : null, IsOwn: false);
            }
        }

        return _markedAt[root] is { IsOwn: false } marked ? marked : null;
    }

    /// <summary>
    /// The one phrasing of a refusal: the folder and its entry, what the build would do there, then what the folder whose
    /// mark or contents would have made it the build's own bears or leads to, and what to do.
    /// </summary>
    private static string Refusal(string folder, string entry, bool isEmptied, Marked marked)
    {
        var seen = BuildMark.On(marked.Place);
        bool isLinked = marked.Named != marked.Place;
        string bears = seen is not { } kind ? "bears no build's mark"
            : marked.Kind is { } wanted ? $"bears a build's mark as {BuildMark.Named(kind)}, not as {BuildMark.Named(wanted)}"
            : $"bears a build's mark as {BuildMark.Named(kind)}";
        if (seen is null && marked.Lacks.Length > 0)
            bears += " and " + marked.Lacks;
        return $"{folder}: this holds {entry}, which " + (seen is null ? "no build made" : "is another build's")
            + (isEmptied ? ", in a folder that the build empties" : ", where the build writes a file of its own") + "; "
            + (isLinked ? $"{marked.Named} leads to {marked.Place}, which {bears}; make {marked.Named} lead to a new or empty folder"
                : $"{marked.Named} {bears}; build into a new or empty folder");
    }

    /// <summary>The nearest folder above a result that bears a build's mark and is not this build's own for it.</summary>
    private (string Holder, BuildMark.Kinds Mark)? MarkedAbove(string result, BuildMark.Kinds kind)
    {
        for (string? holder = Path.GetDirectoryName(result); holder is not null; holder = Path.GetDirectoryName(holder))
        {
            if (_ownFolders.Contains(holder))
                return null;
            if (BuildMark.On(holder) is not { } mark)
                continue;
            bool isShared = mark == BuildMark.Kinds.Output && s_shared.TryGetValue(kind, out var name)
                && result == Path.Combine(holder, name);
            return isShared ? null : (holder, mark);
        }

        return null;
    }

    private static string LacksOf(BuildMark.Kinds kind) => s_leftByABuild.TryGetValue(kind, out var left) ? left.Lacks : "";

    // A folder is the build's own for a role by the mark of that role, or, bearing none, by holding only what a build leaves.
    private static bool IsOwnAs(string place, BuildMark.Kinds kind) =>
        BuildMark.On(place) is not { } mark ? IsLeftByABuild(place, kind) : mark == kind;

    // What cannot be read, or changes while it is looked at, is not known to be a build's.
    private static bool IsLeftByABuild(string place, BuildMark.Kinds kind)
    {
        try
        {
            return s_leftByABuild.TryGetValue(kind, out var left) && left.IsLeftByABuild(place);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>An output folder that a build made before builds marked theirs, or whose lock was deleted since: its stamp.</summary>
    private static bool IsOutputOfABuild(string folder) => BuildStamp.IsStampAt(Path.Combine(folder, BuildStamp.FileName));

    /// <summary>
    /// A cache that holds only files named by the digest of what went into them, their scratch files, and its own mark or
    /// what a build killed while it marked the cache left of that.
    /// </summary>
    private static bool IsCacheOfABuild(string folder) => Directory.Exists(folder)
        && new DirectoryInfo(folder).EnumerateFileSystemInfos().All(entry => entry.Name == BuildMark.FileName
            ? BuildMark.IsOn(folder, BuildMark.Kinds.Cache)
            : DiskEntry.At(entry.FullName).Kind == DiskEntry.Kinds.File
                && (WritePlan.ScratchStem(entry.Name) ?? entry.Name) is var stem
                && (IsLowerHex(stem, DigestDigits) || stem == BuildMark.FileName));

    /// <summary>
    /// A package whose patch folder holds its version file and just the bundles that it names, and those that a killed build
    /// wrote before it named them: each file named by the MD5 of its bytes, or a scratch file of such a name. A bundle cut
    /// short by a power cut still counts: the next build writes it again.
    /// </summary>
    private static bool IsPackageOfABuild(string folder)
    {
        string patches = Path.Combine(folder, OutputWriter.StreamingFolder, "Patches");
        string versionFile = Path.Combine(patches, BundleUtility.VersionFileName);
        if (DiskEntry.At(versionFile).Kind != DiskEntry.Kinds.File || new FileInfo(versionFile).Length > MostVersionFileBytes
            || NamedBy(PlainFile.ReadAllBytes(versionFile, MostVersionFileBytes)) is not { } named)
            return false;

        // A build writes the version file after the bundles that it names, and deletes a bundle only once none names it.
        if (!named.All(md5 => DiskEntry.At(Path.Combine(patches, md5)).Kind == DiskEntry.Kinds.File))
            return false;
        return new DirectoryInfo(patches).EnumerateFileSystemInfos().All(entry =>
            entry.Name == BundleUtility.VersionFileName || (DiskEntry.At(entry.FullName).Kind == DiskEntry.Kinds.File
                && (WritePlan.ScratchStem(entry.Name) is { } stem
                    ? stem == BundleUtility.VersionFileName || IsLowerHex(stem, Md5Digits)
                    : named.Contains(entry.Name) || IsBundleNamedByItsBytes(entry.FullName, entry.Name))));
    }

    // The bundles that a version file as a build writes it names: a version line, then a name, an MD5 and a size a line. The
    // manifest is always one, so a file that names none is no build's.
    private static HashSet<string>? NamedBy(byte[] versionFile)
    {
        string[] lines = Encoding.UTF8.GetString(versionFile).Split('\n');
        if (lines is not [{ Length: > 0 }, _, .., ""])
            return null;
        HashSet<string> named = new(StringComparer.Ordinal);
        foreach (string line in lines[1..^1])
        {
            if (line.Split('\t') is not [_, var md5, var size] || !IsLowerHex(md5, Md5Digits) || !size.All(char.IsAsciiDigit))
                return null;
            named.Add(md5);
        }

        return named;
    }

    private static bool IsBundleNamedByItsBytes(string path, string name)
    {
        if (!IsLowerHex(name, Md5Digits))
            return false;
        using var stream = PlainFile.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(stream)) == name;
    }

    private static bool IsLowerHex(string text, int digits) =>
        text.Length == digits && text.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
