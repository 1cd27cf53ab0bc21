using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln;

/// <summary>Behaviour or data attached to a <see cref="SceneObject"/>. Made by <see cref="SceneObject.Add{T}"/>.</summary>
public abstract partial class Component : EngineObject
{
    private static readonly ConcurrentDictionary<Type, Hooks> s_overridden = new();

    private bool _enabled = true;
    private bool _created;
    private bool _toldOfDestruction;

    protected Component() => Overridden = s_overridden.GetOrAdd(GetType(), FindOverridden);

    /// <summary>The object that carries this component. Not yet set while the constructor runs.</summary>
    public SceneObject Node { get; internal set; } = null!;

    /// <summary>A disabled component is not started and does not tick; its routines and timed calls go on.</summary>
    [Authored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_created)
                Refresh();
        }
    }

    /// <summary>
    /// Enabled, on an object that is active in its hierarchy: between <see cref="Activated"/> and <see cref="Deactivated"/>.
    /// </summary>
    public bool IsWorking { get; private set; }

    internal Hooks Overridden { get; }

    internal Hooks Listed { get; set; }

    internal bool HasStarted { get; set; }

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Brings the component in line with its own flag and its object's, calling the hooks that are due.</summary>
    internal void Refresh()
    {
        if (!_created && Node.ActiveInHierarchy && !IsDestroying)
        {
            _created = true;
            Call(Hooks.Created);
        }

        bool working = _created && _enabled && Node.ActiveInHierarchy && !IsDestroying;
        if (working == IsWorking)
            return;
        IsWorking = working;
        if (working)
            Engine.Current.Components.Add(this);
        Call(working ? Hooks.Activated : Hooks.Deactivated);
    }

    /// <summary>Passes on news that also reaches a disabled component.</summary>
    internal void Notify(Hooks hook, bool state = false)
    {
        if (_created && !IsDestroyed)
            Call(hook, state);
    }

    internal void NotifyDestroyed()
    {
        if (_toldOfDestruction)
            return;
        _toldOfDestruction = true;
        Notify(Hooks.Destroyed);
    }

    internal void Call(Hooks hook, bool state = false)
    {
        if ((Overridden & hook) == 0)
            return;
        try
        {
            switch (hook)
            {
                case Hooks.Tick: Tick(); break;
                case Hooks.LateTick: LateTick(); break;
                case Hooks.FixedTick: FixedTick(); break;
                case Hooks.DrawOverlay: DrawOverlay(); break;
                case Hooks.Created: Created(); break;
                case Hooks.Activated: Activated(); break;
                case Hooks.Started: Started(); break;
                case Hooks.Deactivated: Deactivated(); break;
                case Hooks.Destroyed: Destroyed(); break;
                case Hooks.AppPaused: AppPaused(state); break;
                case Hooks.AppFocused: AppFocused(state); break;
                case Hooks.LowMemory: LowMemory(); break;
                case Hooks.BecameVisible: BecameVisible(); break;
                case Hooks.BecameInvisible: BecameInvisible(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private protected sealed override void TearDown()
    {
        Refresh();
        NotifyDestroyed();
        Node.Detach(this);
    }

    private static Hooks FindOverridden(Type type)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Hooks found = Hooks.None;
        foreach (MethodInfo method in type.GetMethods(Flags))
        {
            bool overrides = method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component);
            if (overrides && Enum.TryParse(method.Name, out Hooks hook))
                found |= hook;
        }

        return found;
    }
}
