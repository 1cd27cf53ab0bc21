namespace Kiln;

/// <summary>Which shadows are cast.</summary>
public enum ShadowKind
{
    None,
    Hard,
    HardAndSoft,
}
