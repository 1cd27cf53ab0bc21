namespace Kiln.Ui;

internal static class Callbacks
{
    /// <summary>Runs a callback that takes the argument or none. An exception ends that callback alone.</summary>
    public static void Run<T>(Delegate? callback, T argument)
    {
        try
        {
            (callback as Action)?.Invoke();
            (callback as Action<T>)?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public static void Run(Action? callback) => Run<object?>(callback, null);
}
