namespace MarlTween;

/// <summary>Which way a step walks its stretch of the path.</summary>
public enum MoveType
{
    Normal = 0,
    Reversed = 1,
}
