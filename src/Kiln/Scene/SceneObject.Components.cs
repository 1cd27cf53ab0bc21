namespace Kiln;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>The components in the order in which they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component. On an active object its <c>Created</c> and <c>Activated</c> run before this returns.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that has just been constructed, so that its hooks see the members that were set on it.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException(
                $"'{Name}' has been destroyed; a {component.GetType().Name} cannot be added to it.");
        if (component.Node != null)
            throw new InvalidOperationException($"{component} already belongs to an object.");
        component.Node = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <inheritdoc cref="Add{T}()"/>
    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>The first component of a class or interface; null when there is none or the object is destroyed.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    /// <inheritdoc cref="Get{T}"/>
    public Component? Get(Type type) => _components.Find(component => type.IsInstanceOfType(component) && component.IsAlive());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first match on this object or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? _parent?.GetInParents<T>();

    /// <summary>The first match on this object, active or not, or else depth first below it.</summary>
    /// <param name="includeInactive">Whether children whose own flag is off are searched too.</param>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found == null && i < _children.Count; i++)
            found = includeInactive || _children[i]._active ? _children[i].GetInChildren<T>(includeInactive) : null;
        return found;
    }

    /// <summary>Every match, in the order that <see cref="GetInChildren{T}"/> searches in.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="GetAllInChildren{T}"/>, but appends to a list that the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }

        foreach (SceneObject child in _children)
        {
            if (includeInactive || child._active)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>
    /// Calls the method of that name, public or not, on each of this object's components that has one taking the argument or
    /// nothing. An exception is logged and ends only that call.
    /// </summary>
    /// <returns>Whether any component had such a method.</returns>
    public bool Send(string method, object? argument = null)
    {
        bool received = false;
        for (int i = 0; i < _components.Count && !IsDestroyed; i++)
            received |= NamedCall.TryInvoke(_components[i], method, argument);
        return received;
    }

    internal void Detach(Component component) => _components.Remove(component);
}
