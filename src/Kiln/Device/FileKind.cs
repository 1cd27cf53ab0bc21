namespace Kiln;

/// <summary>What stands at a path.</summary>
internal enum FileKind
{
    Regular,
    Folder,

    /// <summary>A pipe or a socket: opening it waits for the other end, or fails.</summary>
    Pipe,

    /// <summary>A device, which may read without end.</summary>
    Device,

    /// <summary>A link, when asked of the entry itself rather than of what it leads to.</summary>
    Link,
    Missing,
}
