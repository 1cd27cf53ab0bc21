namespace Kiln.Ui;

/// <summary>What a listener is told. Touch events reuse it, so copy out what is needed later.</summary>
public sealed class UiEventContext
{
    /// <summary>The object whose listener is running.</summary>
    public UiObject? Sender { get; internal set; }

    /// <summary>The object on which the event began.</summary>
    public UiObject? Target { get; internal set; }

    /// <summary>The link of a link click, or the item of an item click.</summary>
    public object? Data { get; internal set; }

    /// <summary>Of the touch, in screen pixels from the top left.</summary>
    public Vector2 Position { get; internal set; }

    internal bool IsStopped { get; set; }

    /// <summary>Keeps the event from the objects above the sender.</summary>
    public void StopPropagation() => IsStopped = true;
}
