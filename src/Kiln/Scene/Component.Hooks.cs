namespace Kiln;

public abstract partial class Component
{
    /// <summary>
    /// Once, when the object is first active (inside the add or copy call if it is), even on a disabled component.
    /// </summary>
    protected virtual void Created() { }

    /// <summary>Each time the component begins to work.</summary>
    protected virtual void Activated() { }

    /// <summary>Once, after the code that created the component has returned and before its first tick.</summary>
    protected virtual void Started() { }

    /// <summary>Every <see cref="Clock.FixedDelta"/> seconds of game time, before the physics step.</summary>
    protected virtual void FixedTick() { }

    protected virtual void Tick() { }

    /// <summary>After all ticks, routines, tweens, clips and agents, before the frame is drawn.</summary>
    protected virtual void LateTick() { }

    /// <summary>Once a frame, to draw immediate-mode labels and buttons over everything.</summary>
    protected virtual void DrawOverlay() { }

    /// <summary>Each time the component stops working, and before it is destroyed.</summary>
    protected virtual void Deactivated() { }

    /// <summary>Once, and only if <see cref="Created"/> has run.</summary>
    protected virtual void Destroyed() { }

    /// <summary>The app went to the background (true) or came back.</summary>
    protected virtual void AppPaused(bool paused) { }

    protected virtual void AppFocused(bool focused) { }

    protected virtual void LowMemory() { }

    /// <summary>A renderer on this object came into a camera's view. Reaches a disabled component too.</summary>
    protected virtual void BecameVisible() { }

    /// <summary>A renderer on this object left the last camera's view. Reaches a disabled component too.</summary>
    protected virtual void BecameInvisible() { }
}
