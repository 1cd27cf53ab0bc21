namespace Kiln;

/// <summary>Poses a <see cref="Kiln.Skeleton"/> by one of its animations, and draws it in its object's x-y plane.</summary>
public sealed class SkeletonRenderer : Renderer, ISteppedComponent
{
    private Skeleton? _skeleton;
    private string _animation = "";
    private PartPose[] _pose = [];
    private Bounds _bounds;
    private bool _stale = true;

    [Authored]
    public Skeleton? Skeleton
    {
        get => _skeleton;
        set => (_skeleton, _stale) = (value, true);
    }

    /// <summary>
    /// The name of the animation; empty, or one that the skeleton lacks, shows the setup pose. Another name starts from the
    /// beginning, the same name goes on.
    /// </summary>
    [Authored]
    public string Animation
    {
        get => _animation;
        set => (_animation, Time, _stale) = (value, value == _animation ? Time : 0f, true);
    }

    /// <summary>An animation that does not loop holds its last pose.</summary>
    [Authored]
    public bool Loop { get; set; } = true;

    [Authored]
    public float TimeScale { get; set; } = 1f;

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>The seconds into the animation.</summary>
    public float Time { get; private set; }

    protected override Bounds LocalBounds
    {
        get
        {
            Pose();
            return _bounds with { Center = _bounds.Center * new Vector3(FlipX ? -1 : 1, 1, 1) };
        }
    }

    /// <summary>The animation of that name, whose length is its duration; null when there is none.</summary>
    public Clip? FindAnimation(string name) => _skeleton?.Animations.GetValueOrDefault(name);

    /// <summary>Clears the animation, which leaves the setup pose.</summary>
    public void ResetPose() => Animation = "";

    /// <summary>Starts an animation from its beginning, even if it is the present one.</summary>
    public void Play(string name, bool loop)
    {
        ResetPose();
        (Animation, Loop) = (name, loop);
    }

    void ISteppedComponent.Advance(float seconds)
    {
        if (FindAnimation(_animation) is not { Length: > 0f } clip)
            return;
        float time = Time + (seconds * TimeScale);
        time = Loop ? Scalar.Wrap(time, clip.Length) : Math.Clamp(time, 0f, clip.Length);
        (_stale, Time) = (_stale || time != Time, time);
    }

    protected override void Activated()
    {
        base.Activated();
        Engine.Service<ComponentStepper.Clips>().Add(this);
    }

    protected override void Draw(DrawList list, in DrawView view)
    {
        Pose();
        Matrix4x4 toWorld = Matrix4x4.CreateScale(FlipX ? -1 : 1, 1, 1) * Node.LocalToWorld;
        foreach (ref readonly PartPose part in _pose.AsSpan())
        {
            if (part is { Shown: true, Sprite: { IsDestroyed: false } sprite })
                list.AddQuad(sprite.Quad, sprite.Uv, part.Color * Color * UseMaterial(list, sprite.Texture),
                    new Matrix4x4(part.ToSkeleton) * toWorld);
        }
    }

    // Hot path.
    private void Pose()
    {
        if (!_stale)
            return;
        _stale = false;
        Bone[] parts = _skeleton?.Parts ?? [];
        if (_pose.Length != parts.Length)
            _pose = new PartPose[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            _pose[i] = new PartPose(parts[i]);

        if (FindAnimation(_animation) is { } clip)
        {
            int[] targets = _skeleton!.TargetsOf(clip);
            for (int i = 0; i < targets.Length; i++)
            {
                if (targets[i] != Skeleton.None)
                    _pose[targets[i]].Apply(clip.Tracks[i], Time, clip.Length);
            }
        }

        Vector3 min = default, max = default;
        for (int i = 0; i < parts.Length; i++)
        {
            int parent = _skeleton!.Parents[i];
            _pose[i].Place(parent == Skeleton.None ? Matrix3x2.Identity : _pose[parent].ToSkeleton);
            if (_pose[i].Sprite?.Bounds.Transform(new Matrix4x4(_pose[i].ToSkeleton)) is { } box)
                (min, max) = (Vector3.Min(min, box.Min), Vector3.Max(max, box.Max));
        }

        _bounds = Bounds.FromCorners(min, max);
    }
}
