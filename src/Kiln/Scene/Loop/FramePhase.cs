namespace Kiln;

/// <summary>The places in a frame where an engine service can run, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>The service only holds state.</summary>
    None,

    /// <summary>First in the frame, after the input state has been brought up to date and finished I/O delivered.</summary>
    Input,

    /// <summary>After the components of each fixed step.</summary>
    Physics,

    /// <summary>After the components' ticks and the routines.</summary>
    Timers,
    Tweens,
    Clips,
    Agents,

    /// <summary>After the components' late ticks.</summary>
    Late,

    /// <summary>Builds the draw list.</summary>
    Draw,
}
