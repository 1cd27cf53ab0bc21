using Kiln.Lua;

namespace QuickKiln;

/// <summary>How a scene load ended.</summary>
[Publish]
public enum LoadState
{
    None,
    Loading,
    Error,
    Complete,
}
