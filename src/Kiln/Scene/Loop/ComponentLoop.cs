namespace Kiln;

/// <summary>Calls the per-frame hooks of the working components, in the order in which they were activated.</summary>
internal sealed class ComponentLoop
{
    private readonly List<Component> _unstarted = [];

    // One list a hook, holding only components that override it. A list may hold a component that has since stopped
    // working; it is dropped by the next pass, which makes deactivating cheap and safe during a pass.
    private readonly List<Component>[] _lists = [[], [], [], []];

    public void Add(Component component)
    {
        if (!component.HasStarted && (component.Listed & Hooks.Started) == 0)
            _unstarted.Add(component);
        Hooks missing = component.Overridden & Hooks.EveryFrame & ~component.Listed;
        for (int i = 0; i < _lists.Length; i++)
        {
            if ((missing & (Hooks)(1 << i)) != 0)
                _lists[i].Add(component);
        }

        component.Listed |= missing | Hooks.Started;
    }

    public void RunStarted()
    {
        for (int i = 0; i < _unstarted.Count; i++)
        {
            Component component = _unstarted[i];
            component.Listed &= ~Hooks.Started;
            if (component.IsWorking && !component.HasStarted)
            {
                component.HasStarted = true;
                component.Call(Hooks.Started);
            }
        }

        _unstarted.Clear();
    }

    // Hot path.
    public void Run(Hooks hook)
    {
        RunStarted();
        List<Component> list = _lists[BitOperations.Log2((uint)hook)];
        int kept = 0;
        int count = list.Count;
        for (int i = 0; i < list.Count; i++)
        {
            Component component = list[i];
            if (!component.IsWorking)
            {
                component.Listed &= ~hook;
                continue;
            }

            if (kept != i)
                list[kept] = component;
            kept++;
            if (i < count && component.HasStarted)
                component.Call(hook);
        }

        list.RemoveRange(kept, list.Count - kept);

        // What this pass created is started before the frame is drawn.
        RunStarted();
    }
}
