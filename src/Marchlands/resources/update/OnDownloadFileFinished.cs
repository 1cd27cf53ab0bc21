namespace QuickKiln;

/// <summary>The end of a download. <paramref name="error"/> is null when it succeeded.</summary>
public delegate void OnDownloadFileFinished(string fileName, long fileSize, string? error);
