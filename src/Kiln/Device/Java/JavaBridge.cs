namespace Kiln;

/// <summary>The road to a phone's Java classes. Here the host registers stand-ins for them, by class name.</summary>
public static class JavaBridge
{
    private static Dictionary<string, IJavaClass> Classes => Engine.Service<State>().Classes;

    public static void Register(string className, IJavaClass standIn) => Classes[className] = standIn;

    /// <exception cref="JavaException">No stand-in is registered for the class.</exception>
    public static object? CallStatic(string className, string method, params object?[] arguments) =>
        ClassOf(className).CallStatic(method, arguments);

    /// <summary>How a stand-in answers: on the next frame, the named method of the named scene object gets the text.</summary>
    public static void SendMessage(string objectName, string method, string text) => Engine.Current.Post(() =>
    {
        if (Scenes.Find(objectName)?.Send(method, text) != true)
            Log.Warn($"The message '{method}' found no receiver on '{objectName}'.");
    });

    internal static IJavaClass ClassOf(string className)
    {
        if (Classes.TryGetValue(className, out IJavaClass? standIn))
            return standIn;

        // Logged here as well, since a script may swallow the error.
        string problem = $"There is no Java class {className} on this device.";
        Log.Warn(problem);
        throw new JavaException(problem);
    }

    private sealed class State : EngineService
    {
        public Dictionary<string, IJavaClass> Classes { get; } = new(StringComparer.Ordinal);
    }
}
