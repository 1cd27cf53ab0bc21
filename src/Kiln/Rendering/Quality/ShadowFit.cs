namespace Kiln;

/// <summary>Whether shadows favour detail or steadiness.</summary>
public enum ShadowFit
{
    Close,
    Stable,
}
