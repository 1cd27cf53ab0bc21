namespace Kiln;

/// <summary>
/// A path of the data folder that leads out of it (outside its root, or through a link below it), or that holds what the
/// client may not use there: a file or a device where a folder belongs, a device or a folder where a file is deleted.
/// Nothing is written or deleted there.
/// </summary>
public sealed class UnsafePathException(string message) : IOException(message);
