namespace Kiln;

/// <summary>A fault in a content file. The message begins with the file and, where it is known, the line.</summary>
public sealed class ContentException(string file, int? line, string problem)
    : Exception(line is null ? $"{file}: {problem}" : $"{file}:{line}: {problem}")
{
    public ContentException(string file, string problem)
        : this(file, null, problem)
    {
    }

    /// <summary>The file that the message begins with.</summary>
    public string File { get; } = file;
}
