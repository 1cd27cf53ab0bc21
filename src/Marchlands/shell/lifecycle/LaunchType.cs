namespace Marchlands;

/// <summary>The kind of launch that follows a reset.</summary>
public enum LaunchType
{
    Normal = 0,

    /// <summary>The player has agreed to the download already, so the hot update does not ask again.</summary>
    UpdateVersion = 1,
}
