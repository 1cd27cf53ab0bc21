namespace Marchlands;

/// <summary>The file format of a sound.</summary>
public enum AudioType
{
    MP3 = 0,
    OGG = 1,
    WAV = 2,
}
