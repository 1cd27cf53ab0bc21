namespace Kiln;

/// <summary>The game's handle on an instance of a Java class.</summary>
/// <exception cref="JavaException">No stand-in is registered for the class.</exception>
public sealed class JavaObject(string className, params object?[] arguments) : IDisposable
{
    private IJavaInstance? _instance = JavaBridge.ClassOf(className).Construct(arguments);

    public object? Call(string method, params object?[] arguments) =>
        (_instance ?? throw new JavaException($"The handle on {className} has been disposed of.")).Call(method, arguments);

    public object? CallStatic(string method, params object?[] arguments) => JavaBridge.CallStatic(className, method, arguments);

    /// <summary>Lets go of the handle; what the instance has started goes on.</summary>
    public void Dispose() => _instance = null;
}
