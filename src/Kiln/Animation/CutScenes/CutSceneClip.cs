namespace Kiln;

/// <summary>
/// Something that happens for a stretch of a <see cref="CutScene"/>. Its authored members may refer into the scene.
/// </summary>
public abstract class CutSceneClip
{
    /// <summary>The seconds into the cut scene at which the clip plays.</summary>
    [Authored] public float Start { get; set; }

    [Authored] public float Duration { get; set; } = 1f;

    internal bool IsRunning { get; set; }

    internal bool HasPlayed { get; set; }

    /// <summary>The cut scene begins; no clip has played yet.</summary>
    public virtual void SceneStarted()
    {
    }

    /// <param name="frameId">Counts the frames of the cut scene.</param>
    public virtual void Played(int frameId)
    {
    }

    /// <summary>Runs in every frame of the clip, the first included.</summary>
    public virtual void Process(int frameId)
    {
    }

    /// <summary>The clip is over, or the cut scene was stopped in the middle of it.</summary>
    public virtual void Paused()
    {
    }

    public virtual void SceneStopped()
    {
    }
}
