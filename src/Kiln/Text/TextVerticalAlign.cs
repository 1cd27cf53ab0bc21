namespace Kiln;

/// <summary>Where the block of lines lies between the top and the bottom of its box.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
