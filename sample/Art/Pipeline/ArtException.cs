namespace Sample.Art;

/// <summary>A job failed, or the jobs do not fit together.</summary>
public sealed class ArtException(string message, Exception? cause = null) : Exception(message, cause);
