namespace Kiln;

/// <summary>What every <see cref="HttpRequest"/> starts with. A host changes it before it sends the requests it governs.</summary>
public static class HttpSettings
{
    /// <summary>
    /// Far above a document that a game keeps in memory (a list of a hundred thousand files takes some ten megabytes), and
    /// far below what would strain a phone.
    /// </summary>
    public const long DefaultBodyLimit = 16 << 20;

    /// <summary>The <see cref="HttpRequest.BodyLimit"/> of each request made from now on; 0 for no limit.</summary>
    public static long BodyLimit
    {
        get => Engine.IsRunning ? Current.BodyLimit : DefaultBodyLimit;
        set => Current.BodyLimit = value;
    }

    private static State Current => Engine.Service<State>();

    private sealed class State : EngineService
    {
        public long BodyLimit { get; set; } = DefaultBodyLimit;
    }
}
