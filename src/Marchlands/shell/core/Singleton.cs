namespace Marchlands;

/// <summary>Base of the managers that have no scene object. The first access must come from the main thread.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? _Instance;

    public static T Instance => _Instance ??= new T();
}
