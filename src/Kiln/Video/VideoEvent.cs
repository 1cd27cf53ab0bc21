namespace Kiln;

/// <summary>What a <see cref="VideoPlayer"/> reports.</summary>
public enum VideoEvent
{
    Started,
    FirstFrame,

    /// <summary>
    /// The film is over. It also follows <see cref="Failed"/>, with the same error, so that nobody waits for ever.
    /// </summary>
    Finished,

    /// <summary>The film cannot be played.</summary>
    Failed,
}
