/*
 * Moves a clip's time forward, writes the values of its tracks to the scene objects and sends its
 * events. Play poses the first frame at once; each Advance then poses the new time before raising
 * the events passed on the way. Event handlers may call Play or Stop on this same object, so
 * Advance and Raise compare the generation they began with and give up when it has changed.
 */
namespace Kiln;

/// <summary>The running of one clip at a time on a tree of scene objects.</summary>
internal sealed class ClipPlayback
{
    /// <summary>
    /// One entry per track, in track order, and null where the path was not found. The key is the
    /// clip alone, so the objects found under the root of the first Play are used from then on.
    /// </summary>
    private readonly Dictionary<Clip, SceneObject?[]> _targets = [];

    // Counts plays and stops, by which a pass notices that one of its events has started something else.
    private int _generation;
    private float _time;
    private bool _loop;
    /// <summary>
    /// Set while no step of the present pass has been made, so that events at time 0 are still due.
    /// </summary>
    private bool _atStart;

    /// <summary>The clip that is running; null when none is.</summary>
    public Clip? Clip { get; private set; }

    public void Play(SceneObject root, Clip clip, bool loop)
    {
        (Clip, _loop, _time, _atStart) = (clip, loop, 0f, true);
        _generation++;
        Pose(root, clip, 0f);
    }

    /// <summary>
    /// The objects keep the pose they have.
    /// </summary>
    public void Stop()
    {
        Clip = null;
        _generation++;
    }

    public void Advance(SceneObject root, float seconds)
    {
        // Written as a negation so that NaN is turned away too.
        if (Clip is not { } clip || !(seconds > 0f))
            return;

        int generation = _generation;
        do
        {
            // Raise excludes the lower bound, so a pass begins at minus infinity; otherwise an
            // event at 0 would not be sent.
            float from = _atStart ? float.NegativeInfinity : _time;
            float to = MathF.Min(_time + seconds, clip.Length);
            bool ended = to >= clip.Length;
            // Time left over goes into the next pass. With length 1, time 0.9 and a step of 0.3,
            // the first round reaches 1 and leaves 0.2 for the second. This must come before _time
            // is reset.
            seconds -= to - _time;
            (_time, _atStart) = ended ? (0f, true) : (to, false);
            Pose(root, clip, to);
            // Cleared before the events are sent, so that a clip started by a handler is not wiped
            // out afterwards.
            if (ended && !_loop)
                Clip = null;
            Raise(root, clip, from, to, generation);
            if (!ended)
                return;
        }
        while (seconds > 0f && clip.Length > 0f && Clip != null && generation == _generation);
    }

    private static void Write(SceneObject node, ClipTrack track, float time, float length)
    {
        Vector4 value = track.Evaluate(time);
        switch (track.Property)
        {
            case TrackProperty.Position:
                node.LocalPosition = value.AsVector3();
                break;
            case TrackProperty.Rotation:
                node.LocalEulerAngles = value.AsVector3();
                break;
            case TrackProperty.Angle:
                node.LocalEulerAngles = new Vector3(0f, 0f, value.X);
                break;
            case TrackProperty.Scale:
                node.LocalScale = value.AsVector3();
                break;
            case TrackProperty.Active:
                node.Active = value.X != 0f;
                break;
            case TrackProperty.Sprite when node.Get<SpriteRenderer>() is { } picture:
                picture.Sprite = track.SpriteAt(time, length);
                break;
            case TrackProperty.Color or TrackProperty.Alpha when node.Get<SpriteRenderer>() is { } picture:
                picture.Color = Tint(picture.Color, track, value);
                break;
            case TrackProperty.Color or TrackProperty.Alpha when node.Get<Renderer>() is { } renderer:
                // An alpha track needs the present colour: the override if set, else the
                // material's, else white. The result goes to the override, not to the material.
                Color before =
                    Color.FromVector(renderer.Overrides.MainColor ?? renderer.Material?.Values.MainColor ?? Vector4.One);
                renderer.Overrides.SetColor(Shader.MainColor, Tint(before, track, value));
                break;
        }
    }

    /// <summary>
    /// A colour track replaces alpha as well, so of a colour and an alpha track on one object, the
    /// later has the last word on alpha.
    /// </summary>
    private static Color Tint(Color before, ClipTrack track, Vector4 value) =>
        track.Property == TrackProperty.Alpha ? before.WithAlpha(value.X) : Color.FromVector(value);

    private void Raise(SceneObject root, Clip clip, float from, float to, int generation)
    {
        for (int i = 0; i < clip.Events.Count && generation == _generation; i++)
        {
            ClipEvent due = clip.Events[i];
            // An event placed past the end is sent at the end.
            float time = MathF.Min(due.Time, clip.Length);
            if (time > from && time <= to)
                root.Send(due.Method, due.Text ?? (object)due.Number);
        }
    }

    private void Pose(SceneObject root, Clip clip, float time)
    {
        if (!_targets.TryGetValue(clip, out SceneObject?[]? targets))
            _targets[clip] = targets = Bind(root, clip);
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { IsDestroyed: false } target)
                Write(target, clip.Tracks[i], time, clip.Length);
        }
    }

    private static SceneObject?[] Bind(SceneObject root, Clip clip)
    {
        foreach (ClipTrack track in clip.Tracks.Where(track => root.Find(track.Path) == null))
            Log.Warn($"The clip '{clip.Name}' animates '{track.Path}', which '{root.Path}' does not have.");
        return [.. clip.Tracks.Select(track => root.Find(track.Path))];
    }
}
