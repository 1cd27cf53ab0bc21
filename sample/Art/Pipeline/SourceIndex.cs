/*
 * Hashes the source text that a type's output rests on into a short key. The constructor scans
 * every file with regular expressions, first for declared types, then for capitalised words that
 * match one, which links files to files; KeyOf walks these links and hashes what it reaches.
 * Matching is by text alone, so a type named only in a comment counts too.
 */
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Sample.Art;

/// <summary>
/// Tells which source a job's output depends on: the whole toolkit, the job's own files, and the files of every type that
/// those name, directly or not.
/// </summary>
internal sealed partial class SourceIndex
{
    private readonly IReadOnlyDictionary<string, string> _sources;
    private readonly ILookup<string, string> _filesByType;
    private readonly Dictionary<string, string[]> _uses;

    public SourceIndex(IReadOnlyDictionary<string, string> sources)
    {
        _sources = sources;
        _filesByType = sources
            .SelectMany(file => Declaration().Matches(file.Value).Select(match => (Type: match.Groups[1].Value, File: file.Key)))
            .ToLookup(entry => entry.Type, entry => entry.File);
        // Needs _filesByType to be complete. A lookup answers an unknown name with an empty
        // sequence, so words that are no declared type drop out.
        _uses = sources.ToDictionary(
            file => file.Key,
            file => TypeName().Matches(file.Value).Select(match => match.Value).Distinct()
                .SelectMany(name => _filesByType[name]).Distinct().ToArray());
    }

    /// <summary>
    /// Keys get forward slashes because IsToolkit compares with "Toolkit/"; the stream is still
    /// opened by the resource's own name.
    /// </summary>
    public static SourceIndex Of(Assembly assembly) => new(assembly.GetManifestResourceNames().ToDictionary(
        name => name.Replace('\\', '/'),
        name =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }));

    /// <summary>A short text that changes whenever the type's output may have.</summary>
    public string KeyOf(string typeName)
    {
        // Ordinal order keeps the hash independent of the order of the walk.
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>(_filesByType[typeName].Concat(_sources.Keys.Where(IsUsedUnnamed)));
        while (pending.TryPop(out string? file))
        {
            // Add answers false for a file already reached, which ends cycles. Toolkit files are
            // hashed but not followed.
            if (reached.Add(file) && !IsToolkit(file))
            {
                Array.ForEach(_uses[file], pending.Push);
            }
        }

        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(reached.Select(file => _sources[file]))));
        // The first 8 bytes give 16 hexadecimal digits.
        return Convert.ToHexStringLower(hash, 0, 8);
    }

    private static bool IsToolkit(string file) => file.StartsWith("Toolkit/", StringComparison.Ordinal);

    // Extension methods are called without naming their class.
    private bool IsUsedUnnamed(string file) => IsToolkit(file) || Extension().IsMatch(_sources[file]);

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+([A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex TypeName();

    [GeneratedRegex(@"(?:public|internal) static [^;{=]*\(\s*this \w")]
    private static partial Regex Extension();
}
