namespace Sample.Server;

/// <summary>The kinds of file that the content server serves, to name those that a fault touches.</summary>
[Flags]
public enum ContentFiles
{
    None = 0,
    ServerInfo = 1,
    VersionFile = 2,
    Signature = 4,
    Bundles = 8,
    Maintenance = 16,
    Notice = 32,
}
