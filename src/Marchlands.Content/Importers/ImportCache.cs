using System.Collections.Concurrent;

namespace Marchlands.Content;

/// <summary>The results of slow conversions, one file each, named by a digest of what went into them.</summary>
internal sealed class ImportCache(string folder)
{
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _used = [];

    // Kept until the build writes its results, since one that is refused writes nothing.
    private readonly ConcurrentDictionary<string, byte[]> _made = [];

    public byte[] Get(string name, IEnumerable<SourceFile> inputs, Func<byte[]> convert)
    {
        var path = Path.Combine(folder, BuildStamp.Digest([name, BuildStamp.CodeVersion], inputs));
        // Only a file of its own is read: a pipe there would never end, nor a link to a device. The build's plan then names it.
        var result = new Lazy<byte[]>(() => DiskEntry.At(path).Kind == DiskEntry.Kinds.File
            ? File.ReadAllBytes(path) : Keep(path, inputs, convert()));
        return _used.GetOrAdd(path, result).Value;
    }

    /// <summary>Plans the writes of <see cref="Save"/>.</summary>
    public void Plan(WritePlan writes)
    {
        foreach (var path in _made.Keys)
            writes.Writes(path);
        writes.Empties(folder, _used.Keys);
    }

    /// <summary>Writes the results made in this build and deletes those that it did not use.</summary>
    public void Save(WritePlan writes)
    {
        foreach (var (path, result) in _made)
            writes.Write(path, result, durable: true);
        writes.Empty(folder);
    }

    // A file saved while it was converted gave a result that belongs to neither its old bytes nor its new ones.
    private byte[] Keep(string path, IEnumerable<SourceFile> inputs, byte[] result)
    {
        if (inputs.All(input => input.IsAsDigested()))
            _made[path] = result;
        return result;
    }
}
