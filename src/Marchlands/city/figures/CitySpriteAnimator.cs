using Marchlands;

namespace GameFramework;

/// <summary>A figure of the city. It stands, or walks its object's path and shows the clip of the way it goes.</summary>
public partial class CitySpriteAnimator : Component
{
    /// <summary>Direction d plays the frame action of this id plus d.</summary>
    [Authored] public int ProtoPlayId;

    /// <summary>From 1 up, the direction that the figure always faces.</summary>
    [Authored] public int Direction;

    /// <summary>The mirror flag that goes with a fixed direction.</summary>
    [Authored] public bool Filp;

    [Authored] public string InitLayer = "";

    /// <summary>Whether it turns and sorts every frame even without a path.</summary>
    [Authored] public bool IsUpdate;

    /// <summary>"clip:seconds", for a clip that is played once at that interval.</summary>
    [Authored] public string IntervalClip = "";

    /// <summary>"way-point:seconds", for each way-point at which the figure waits.</summary>
    [Authored] public List<string> DelaySteps = [];

    protected TpSheetUvComp? _tpUvCom;
    protected PathMover? _tweenPath;

    private readonly List<Renderer> _renders = [];
    private SceneObject? _render;
    private Vector3 _direction;
    private int _directionIndex;
    private bool _filp;
    private int _lastDirectionIndex;
    private bool _lastFilp;
    private Vector3 _oldPos;

    public void Init()
    {
        _oldPos = Node.Position;
        _render = Node.Find(CityFigures.SpriteChild);
        _tpUvCom = _render?.Get<TpSheetUvComp>();
        _tpUvCom?.Init(_render!, null, TimeModel.City, 0, null);
        if (!ConfigManager.Instance.DicActionFrame.TryGetValue(ProtoPlayId + 1, out ActionFrameSt? frame))
        {
            Log.Error("找不到FrameId:" + CityUtil.Digits(ProtoPlayId + 1));
            return;
        }

        _tpUvCom?.UseOwnMaterialFor(frame);
        _renders.Clear();
        Node.CollectInChildren(_renders, includeInactive: true);
        _tweenPath = Node.Get<PathMover>();
        if (!string.IsNullOrEmpty(InitLayer))
            SetLayerName(InitLayer);
        ReStart();
        StartIntervalClip();
    }

    public void ReStart()
    {
        _lastDirectionIndex = 0;
        _directionIndex = -1;
        if (_tweenPath is null)
        {
            PlayAnimator();
            SetSortOrder();
            return;
        }

        _tweenPath.PathStarted -= OnTweenStart;
        _tweenPath.PathStarted += OnTweenStart;
    }

    /// <summary>Turns the figure to the way it has moved since the last call. Hot path.</summary>
    public void PlayAnimator()
    {
        Vector3 step = Node.Position - _oldPos;
        _oldPos = Node.Position;
        _direction = new Vector3(step.Y, 0f, step.X).Normalized();

        // From screen right towards screen up.
        float angle = Vectors.Angle(Vector3.UnitZ, _direction);
        _direction.Y = _direction.X < 0f ? 360f - angle : angle;
        if (Direction >= 1)
            (_directionIndex, _filp) = (Direction, Filp);
        else
            ActionDirEnum.GetDirEnum(_direction, ref _directionIndex, ref _filp);
        if (_directionIndex == _lastDirectionIndex && _filp == _lastFilp)
            return;

        (_lastDirectionIndex, _lastFilp) = (_directionIndex, _filp);
        _tpUvCom?.Rest();
        PlayDirectionClip();
        _tpUvCom?.SetFlip(!_filp);
    }

    public void SetLayerName(string layerName) => _renders.SetLayer(layerName);

    public void SetSortOrder() => _renders.SortAt(Node.Position);

    protected override void Created() => Init();

    protected override void Tick()
    {
        if (_clipTimes != 0 || (_tweenPath is null && !IsUpdate))
            return;

        PlayAnimator();
        SetSortOrder();
    }

    protected override void Destroyed()
    {
        StopIntervalClip();
        _tpUvCom?.Rest();
        _tpUvCom?.Stop();
    }

    private void PlayDirectionClip() => _tpUvCom?.Play(null, ProtoPlayId + _directionIndex, isLoop: true);
}
