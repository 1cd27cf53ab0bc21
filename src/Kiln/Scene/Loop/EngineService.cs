namespace Kiln;

/// <summary>State and per-frame work that live as long as one engine. Reached through <see cref="Engine.Service{T}"/>.</summary>
public abstract class EngineService : IDisposable
{
    /// <summary>
    /// Where in the frame <see cref="Run"/> is called. Services of one phase run in the order of their first use.
    /// </summary>
    protected internal virtual FramePhase Phase => FramePhase.None;

    /// <summary>Called when the engine shuts down, when every scene object is already dead.</summary>
    public virtual void Dispose()
    {
    }

    protected internal virtual void Run()
    {
    }
}
