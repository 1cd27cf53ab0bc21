namespace Marchlands;

/// <summary>The channel that a sound plays on.</summary>
public enum ClipType
{
    BGM = 1,
    EFF = 2,
    CHAT = 3,
}
