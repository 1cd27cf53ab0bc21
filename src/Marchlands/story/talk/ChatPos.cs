namespace Marchlands;

/// <summary>Where the speaker of a line stands.</summary>
public enum ChatPos
{
    Left = 1,
    Center = 2,
    Right = 3,
    None = 4,
}
