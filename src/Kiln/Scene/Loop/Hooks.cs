namespace Kiln;

/// <summary>The callbacks of a <see cref="Component"/>, each named as its method.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    FixedTick = 1 << 0,
    Tick = 1 << 1,
    LateTick = 1 << 2,
    DrawOverlay = 1 << 3,
    Created = 1 << 4,
    Activated = 1 << 5,
    Started = 1 << 6,
    Deactivated = 1 << 7,
    Destroyed = 1 << 8,
    AppPaused = 1 << 9,
    AppFocused = 1 << 10,
    LowMemory = 1 << 11,
    BecameVisible = 1 << 12,
    BecameInvisible = 1 << 13,

    EveryFrame = FixedTick | Tick | LateTick | DrawOverlay,
}
