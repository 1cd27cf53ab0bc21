namespace Marchlands;

/// <summary>Draws all march lines as one mesh, clipped to a rectangle around the camera.</summary>
public sealed partial class MarchLineMgr : Component
{
    public const int LineMaxCount = 720;
    public const float LineWidth = 0.15f;

    /// <summary>The length of each of the two stubs that stand for a stranger's line.</summary>
    public const float LineSegmentMax = 10;

    public SceneObject? FollowTrans;
    public Vector2 ViewOffset;
    public Vector2 ViewRect;
    public Mesh? LinesMesh;
    public Material? LineMat;

    /// <summary>The lines in the mesh as it was last built.</summary>
    public int LastVisiableLineCount;

    private readonly List<LineInfo> _lines = [];
    private uint _lineIdSeed;
    private bool _meshIsDirty;

    /// <summary>The manager of the map scene, while there is one.</summary>
    public static MarchLineMgr? Instance { get; internal set; }

    public Vector2 ViewLeftDown { get; set; }

    public Vector2 ViewRightTop { get; set; }

    /// <summary>A new id each time it is read; never 0.</summary>
    public uint LineID => _lineIdSeed = _lineIdSeed == uint.MaxValue ? 1 : _lineIdSeed + 1;

    public static Vector3 V2ToV3(Vector2 v) => new(v.X, 0, v.Y);

    public static Vector2 V3ToV2(Vector3 v) => new(v.X, v.Z);

    public void SetFollowTarget(SceneObject? target, Vector2 viewRect, Vector2 viewOffset) =>
        (FollowTrans, ViewRect, ViewOffset) = (target, viewRect, viewOffset);

    public void SetIsDirty() => _meshIsDirty = true;

    /// <summary>Adds a line and answers its id. One drawn as stubs takes two entries of that id, the tail first.</summary>
    public uint AddLine(LineInfo line)
    {
        line.ID = LineID;
        line.IsPart &= line.Length > LineSegmentMax;
        if (line.IsPart)
        {
            var stub = (line.EndPos - line.StartPos).Normalized() * LineSegmentMax;
            _lines.Add(line with { StartPos = line.EndPos - stub, IsHeadPart = false });
            line = line with { EndPos = line.StartPos + stub, IsHeadPart = true };
        }

        _lines.Add(line);
        _meshIsDirty = true;
        return line.ID;
    }

    public void RemoveLine(uint id)
    {
        _meshIsDirty = true;
        for (int i = _lines.Count - 1; i >= 0; i--)
        {
            if (_lines[i].ID != id)
                continue;
            int first = _lines[i].IsPart && i > 0 && _lines[i - 1].IsPart ? i - 1 : i;
            _lines.RemoveRange(first, i - first + 1);
            return;
        }
    }

    /// <summary>Releases the lines, the buffers and the mesh. The component stays, and draws nothing more.</summary>
    public new void Destroy()
    {
        _lines.Clear();
        AllocateBuffers(0);
        LinesMesh.OrNull()?.Destroy();
        LinesMesh = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Lays a lattice of two hundred lines over the scene, to see what they cost.</summary>
    public void StressTest()
    {
        const int Width = 200, Length = 400;
        ViewRect = Vector2.One;
        for (int i = 0; i < Width; i += 2)
            AddRandomLine(new Vector2(i, 0), new Vector2(i, Length));
        for (int i = 0; i < Width; i += 2)
            AddRandomLine(new Vector2(0, i), new Vector2(Length, i));

        void AddRandomLine(Vector2 start, Vector2 end) => AddLine(
            new() { StartPos = start, EndPos = end, Color = new(Rng.Value, Rng.Value, Rng.Value), Speed = Rng.Range(1, 4) });
    }

    protected override void Created()
    {
        Instance = this;
        _lineIdSeed = 0;
        AllocateBuffers(LineMaxCount);
        var renderer = Node.GetOrAdd<MeshRenderer>();
        (LinesMesh, LineMat) = (renderer.OwnMesh, renderer.OwnMaterial);
        _meshIsDirty = true;
    }

    protected override void Tick()
    {
        if (FollowTrans.IsAlive())
        {
            var centre = ViewOffset + FollowTrans.Position.XY();
            var (leftDown, rightTop) = (centre - ViewRect / 2, centre + ViewRect / 2);
            _meshIsDirty |= leftDown != ViewLeftDown || rightTop != ViewRightTop;
            (ViewLeftDown, ViewRightTop) = (leftDown, rightTop);
        }

        if (_meshIsDirty)
            ReBuildMesh();
    }

    protected override void Destroyed() => Destroy();

    /// <summary>One line between two world points.</summary>
    public struct LineInfo
    {
        /// <summary>Given by <see cref="AddLine"/>.</summary>
        public uint ID;

        public Vector2 StartPos;
        public Vector2 EndPos;
        public Color Color;

        /// <summary>How fast the dashes scroll.</summary>
        public float Speed;

        /// <summary>Only a fading stub is drawn at each end.</summary>
        public bool IsPart;

        /// <summary>This entry is the stub at the start.</summary>
        public bool IsHeadPart;

        public readonly float Length => Vector2.Distance(StartPos, EndPos);
    }
}
