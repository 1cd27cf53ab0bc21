namespace Kiln;

/// <summary>Plays clips that are laid out on one time line. They may overlap.</summary>
public sealed class CutScene : Component, ISteppedComponent
{
    private int _frameId;

    /// <summary>Raised when the last clip is over; not when the cut scene is stopped.</summary>
    public event Action? Finished;

    [Authored] public List<CutSceneClip> Clips { get; set; } = [];

    /// <summary>Whether it plays whenever the component begins to work. It always stops when that ends.</summary>
    [Authored] public bool AutoPlay { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>The seconds since it began.</summary>
    public float Time { get; private set; }

    /// <summary>Plays from the beginning.</summary>
    public void Play()
    {
        Stop();
        (IsPlaying, Time, _frameId) = (true, 0f, 0);
        foreach (CutSceneClip clip in Clips)
        {
            clip.HasPlayed = false;
            Log.Guard(clip.SceneStarted);
        }
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        foreach (CutSceneClip clip in Clips)
            Pause(clip);
        foreach (CutSceneClip clip in Clips)
            Log.Guard(clip.SceneStopped);
    }

    void ISteppedComponent.Advance(float seconds)
    {
        if (!IsPlaying)
            return;

        // Clips end before others begin, so that one which follows on directly has the last word.
        bool isOver = true;
        foreach (CutSceneClip clip in Clips)
        {
            if (Time >= clip.Start + clip.Duration)
                Pause(clip);
            isOver &= clip.HasPlayed && !clip.IsRunning;
        }

        if (isOver)
        {
            Stop();
            Finished?.Invoke();
            return;
        }

        for (int i = 0; i < Clips.Count && IsPlaying; i++)
            Step(Clips[i]);
        Time += seconds;
        _frameId++;
    }

    protected override void Activated()
    {
        Engine.Service<ComponentStepper.Clips>().Add(this);
        if (AutoPlay)
            Play();
    }

    protected override void Deactivated() => Stop();

    private static void Pause(CutSceneClip clip)
    {
        if (!clip.IsRunning)
            return;

        clip.IsRunning = false;
        Log.Guard(clip.Paused);
    }

    // A clip that falls between two frames still gets one.
    private void Step(CutSceneClip clip)
    {
        try
        {
            if (!clip.HasPlayed && Time >= clip.Start)
            {
                clip.HasPlayed = clip.IsRunning = true;
                clip.Played(_frameId);
            }

            if (clip.IsRunning)
                clip.Process(_frameId);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
