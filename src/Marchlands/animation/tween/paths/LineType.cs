namespace MarlTween;

/// <summary>How a path runs between its nodes.</summary>
public enum LineType
{
    Linear = 0,
    CatmullRom = 1,
}
