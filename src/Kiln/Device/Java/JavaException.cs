namespace Kiln;

/// <summary>A call on the Java side failed, or there is no such class or method.</summary>
public sealed class JavaException(string message) : Exception(message);
