namespace Marchlands;

/// <summary>The rule of the SDK managers: one component registers itself when it starts, and misuse is an error.</summary>
internal static class StartedManager
{
    public static T Require<T>(T? registered) where T : Component =>
        registered ?? throw new InvalidOperationException($"{typeof(T).Name} not init!!!!!");

    public static void Register<T>(ref T? registered, T manager) where T : Component =>
        registered = registered == null ? manager : throw new InvalidOperationException($"{typeof(T).Name} Init twice!!!!!");
}
