namespace Marchlands;

/// <summary>The mood of a line's background.</summary>
public enum TalkBackGroud
{
    Normal = 1,
    Head = 2,

    /// <summary>A thought: the scene behind the speaker is darkened.</summary>
    Heart = 3,
    Sharp = 4,
    Fetter = 5,
}
