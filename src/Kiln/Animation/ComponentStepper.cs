namespace Kiln;

/// <summary>Advances the components that were added, for as long as they work.</summary>
internal abstract class ComponentStepper : EngineService
{
    private readonly List<ISteppedComponent> _order = [];
    private readonly HashSet<ISteppedComponent> _members = [];

    public void Add(ISteppedComponent component)
    {
        if (_members.Add(component))
            _order.Add(component);
    }

    // Hot path.
    protected internal override void Run()
    {
        float delta = Clock.Delta;
        int kept = 0;
        for (int i = 0; i < _order.Count; i++)
        {
            ISteppedComponent component = _order[i];
            if (!component.IsWorking)
            {
                _members.Remove(component);
                continue;
            }

            _order[kept++] = component;
            try
            {
                component.Advance(delta);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        _order.RemoveRange(kept, _order.Count - kept);
    }

    /// <summary>Clips and skeletons, which late ticks may still correct.</summary>
    public sealed class Clips : ComponentStepper
    {
        protected internal override FramePhase Phase => FramePhase.Clips;
    }

    /// <summary>Particles and trails, which need their object's final place.</summary>
    public sealed class Late : ComponentStepper
    {
        protected internal override FramePhase Phase => FramePhase.Late;
    }
}
