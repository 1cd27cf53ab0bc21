namespace Kiln;

/// <summary>How fine shadows are.</summary>
public enum ShadowDetail
{
    Low,
    Medium,
    High,
}
