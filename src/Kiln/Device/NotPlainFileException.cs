namespace Kiln;

/// <summary>A file that is no regular file, or longer than it may be, where one was to be opened.</summary>
public sealed class NotPlainFileException(string message) : IOException(message);
