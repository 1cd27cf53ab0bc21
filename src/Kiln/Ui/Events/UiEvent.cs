namespace Kiln.Ui;

/// <summary>The listeners of one event of one object. A listener is held once, however often it is added.</summary>
public sealed class UiEvent
{
    // Replaced, never changed, so that a listener may add and remove listeners.
    private Delegate[] _listeners = [];

    public bool IsEmpty => _listeners.Length == 0;

    public void Add(Action<UiEventContext> listener) => Append(listener);

    public void Add(Action listener) => Append(listener);

    public void Remove(Action<UiEventContext> listener) => Drop(listener);

    public void Remove(Action listener) => Drop(listener);

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action<UiEventContext>? listener) => _listeners = listener is null ? [] : [listener];

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action? listener) => _listeners = listener is null ? [] : [listener];

    public void Clear() => _listeners = [];

    internal void Invoke(UiEventContext context)
    {
        foreach (Delegate listener in _listeners)
        {
            Callbacks.Run(listener, context);
        }
    }

    private void Append(Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Drop(listener);
        _listeners = [.. _listeners, listener];
    }

    private void Drop(Delegate listener)
    {
        int index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
        }
    }
}
