using System.Text.Json;
using Sample.Server;

namespace Sample.Demo;

/// <summary>
/// Stands in for a Java class, on this machine only. It is a component on an object of its type's name, so that the Workshop's
/// scripts can send to its public operations.
/// </summary>
internal abstract class StandIn : Component, IJavaClass, IJavaInstance
{
    private const int CallsKept = 200;

    private readonly List<string> _calls = [];

    /// <summary>The latest calls, oldest first, as "method(arguments)". They are not logged.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The scene object that gets the answers; null until the game has named it.</summary>
    protected string? Receiver { get; set; }

    protected GameServer Server { get; private set; } = null!;

    public static void Install<T>(string javaClass, GameServer server) where T : StandIn, new()
    {
        var node = new SceneObject(typeof(T).Name);
        node.KeepAcrossScenes();
        T standIn = node.Add<T>();
        standIn.Server = server;
        JavaBridge.Register(javaClass, standIn);
    }

    IJavaInstance IJavaClass.Construct(object?[] arguments) => this;

    object? IJavaClass.CallStatic(string method, object?[] arguments) => Run(method, arguments);

    object? IJavaInstance.Call(string method, object?[] arguments) => Run(method, arguments);

    protected static JavaException NoSuchMethod(string method) => new($"There is no method {method} for these arguments.");

    protected abstract object? Run(string method, object?[] arguments);

    protected void Note(string method, object?[] arguments)
    {
        if (_calls.Count == CallsKept)
            _calls.RemoveAt(0);
        _calls.Add($"{method}({string.Join(',', arguments)})");
    }

    /// <summary>Sends a text as it is, and anything else as JSON.</summary>
    protected void Answer(string message, object content) => JavaBridge.SendMessage(
        Receiver ?? throw new JavaException($"{Node.Name} has not been initialised."),
        message,
        content as string ?? JsonSerializer.Serialize(content));

    protected string IssueToken(string uid) => Server.Run(() => Server.Feature<PlatformFeature>().IssueToken(uid));
}
