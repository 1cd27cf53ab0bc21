namespace Kiln;

/// <summary>The plane through the origin that a <see cref="TouchCamera"/> moves over. Its two axes are its own x and y.</summary>
public enum GroundPlane
{
    XY,
    XZ,
}
