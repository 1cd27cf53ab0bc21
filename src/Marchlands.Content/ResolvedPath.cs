namespace Marchlands.Content;

/// <summary>Where a path leads once every link along it is followed, so that what lies inside a folder can be told.</summary>
internal static class ResolvedPath
{
    // As many as a system follows in one path before it gives up.
    private const int MostLinks = 40;

    /// <summary>
    /// The absolute path, free of links, of what the path names. The names from the first one that does not exist on are
    /// kept as they are. '..' is taken after the link before it, as the system takes it.
    /// </summary>
    /// <exception cref="IOException">The links go round in a circle.</exception>
    public static string Of(string path)
    {
        int links = 0;
        return Follow(Path.Combine(Environment.CurrentDirectory, path), ref links);
    }

    private static string Follow(string absolute, ref int links)
    {
        string root = Path.GetPathRoot(absolute)!;
        string current = root;
        char[] separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];
        foreach (string name in absolute[root.Length..].Split(separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == ".")
                continue;
            if (name == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }

            string next = Path.Join(current, name);
            FileSystemInfo entry = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (entry.LinkTarget is not { } target)
            {
                current = next;
                continue;
            }

            if (++links > MostLinks)
                throw new IOException($"{absolute}: the links in this path go round in a circle");
            current = Follow(Path.Combine(current, target), ref links);
        }

        return current;
    }
}
