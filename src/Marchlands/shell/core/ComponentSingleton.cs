namespace Marchlands;

/// <summary>Base of the managers that live on a scene object.</summary>
public abstract class ComponentSingleton<T> : Component where T : Component, new()
{
    private static T? m_instance;

    /// <summary>
    /// The stored component; nothing is created here. It is null before <see cref="CreateInstance"/> and may have been
    /// destroyed since, so callers that can run at such a time ask <see cref="Exists"/> first.
    /// </summary>
    public static T Instance => m_instance!;

    public static bool Exists => m_instance.IsAlive();

    /// <summary>Takes the active component of this type in the loaded scenes, or makes one on a new object.</summary>
    public static T CreateInstance(bool dontDestroyOnLoad = false, SceneObject? root = null, string? goName = null)
    {
        m_instance = Scenes.FindComponent<T>();
        if (m_instance is null)
        {
            var holder = new SceneObject(string.IsNullOrEmpty(goName) ? typeof(T).FullName! : goName);
            m_instance = holder.Add<T>();
            if (root.IsAlive())
                holder.SetParent(root);
        }

        if (dontDestroyOnLoad)
            m_instance.Node.KeepAcrossScenes();
        return m_instance;
    }

    public virtual void DestroyInstance()
    {
        if (m_instance.IsAlive())
            m_instance.Node.Destroy();
        m_instance = null;
    }
}
