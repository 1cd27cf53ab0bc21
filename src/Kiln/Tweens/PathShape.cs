namespace Kiln;

/// <summary>How a path runs from one way-point to the next.</summary>
public enum PathShape
{
    Straight,
    CatmullRom,
}
