namespace Kiln;

public sealed partial class SceneObject
{
    // Shared by nested changes, each of which uses the part that it appended.
    [ThreadStatic]
    private static List<Component>? t_affected;

    /// <summary>
    /// Marks whole subtrees first and then runs their hooks, so that a hook sees its neighbours in their new state.
    /// </summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> roots)
    {
        List<Component> affected = t_affected ??= [];
        int start = affected.Count;
        foreach (SceneObject root in roots)
            root.MarkActivity(affected);
        for (int i = start, end = affected.Count; i < end; i++)
            affected[i].Refresh();
        affected.RemoveRange(start, affected.Count - start);
    }

    /// <summary>Makes the subtree dead without running any hook.</summary>
    internal void Abandon()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (Component component in _components)
            component.IsDestroyed = true;
        foreach (SceneObject child in _children)
            child.Abandon();
    }

    private protected override void TearDown()
    {
        RefreshActivity();

        // A component's last hook may still look at its neighbours and children,
        // so all of those run before anything is taken away.
        foreach (Component component in GetAllInChildren<Component>(includeInactive: true))
        {
            // An earlier hook may have saved a child by moving it elsewhere.
            if (component.Node.IsUnder(this))
                component.NotifyDestroyed();
        }

        Attach(null, null);
        Abandon();
    }

    private void RefreshActivity()
    {
        if (ShouldBeActive() != ActiveInHierarchy)
            RefreshActivity([this]);
    }

    private bool ShouldBeActive() => _active && !IsDestroying && !IsDestroyed && (_parent?.ActiveInHierarchy ?? _scene != null);

    private void MarkActivity(List<Component> affected)
    {
        bool active = ShouldBeActive();
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        if (!active)
            Deactivations++;
        affected.AddRange(_components);
        foreach (SceneObject child in _children)
            child.MarkActivity(affected);
    }
}
