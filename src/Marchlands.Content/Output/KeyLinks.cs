namespace Marchlands.Content;

/// <summary>Finds the signing key's own file under another name: a hard link to it, or a link that leads to it.</summary>
internal static class KeyLinks
{
    /// <summary>Names every source file that is the key's file, whatever its bytes are read as.</summary>
    public static void FindIn(SourceTree sources, string keyPath, FaultList faults)
    {
        var key = DiskEntry.At(keyPath, followLinks: true);
        if (!key.IsKnown)
            return;
        Parallel.ForEach(sources.All, file =>
        {
            if (DiskEntry.At(file.Info.FullName, followLinks: true).IsSameAs(key))
                faults.Add(KeyCopies.FaultOf(file.Path));
        });
    }
}
