namespace Marchlands.Tests;

/// <summary>A Java class that only notes its calls. Those on an instance begin with a dot.</summary>
internal sealed class JavaRecorder : IJavaClass, IJavaInstance
{
    private readonly List<string> _calls = [];
    private readonly string[] _methods;

    /// <param name="methods">The instance's methods, when it has only these; a call of another fails as on a device.</param>
    public JavaRecorder(string className, params string[] methods)
    {
        _methods = methods;
        JavaBridge.Register(className, this);
    }

    /// <summary>What a method returns; such a method is not noted.</summary>
    public Dictionary<string, object> Results { get; } = [];

    public IJavaInstance Construct(object?[] arguments) => this;

    public object? Call(string method, object?[] arguments) => _methods.Length == 0 || _methods.Contains(method)
        ? CallStatic("." + method, arguments)
        : throw new JavaException($"There is no method {method}.");

    public object? CallStatic(string method, object?[] arguments)
    {
        if (!Results.TryGetValue(method, out object? result))
            _calls.Add($"{method}({string.Join(',', arguments)})");
        return result;
    }

    /// <summary>The calls noted since this was last asked.</summary>
    public string Take()
    {
        string calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }
}
