namespace Marchlands;

/// <summary>
/// The grid flipbook player: one texture an action, its frames left to right and its rows from the bottom up.
/// Its <see cref="RolePlayer.Speed"/> is the frame rate, which each new texture sets anew.
/// </summary>
public sealed class UvAnimationComp : RolePlayer
{
    /// <summary>The materials of all the role's actions, each named as an action's <c>picName</c>.</summary>
    [Authored]
    public List<Material?> FramMats = [];

    private readonly Dictionary<string, Material> dicFrameMats = new(StringComparer.Ordinal);
    private MeshRenderer? m_Render;
    private ActionFrameSt? m_pActionVo;
    private bool m_bFilp;
    private bool m_bCanPlay;
    private bool _ended;
    private int _fRowNum;
    private int _fColumnNum;
    private int _totalPicNum;
    private int _fNeedShowPicIndex;
    private float _fTimer;

    public enum ReverseType
    {
        Normal,
        ReverseX,
        ReverseY,
        ReverseXY,
    }

    /// <summary>The layout of the grid: <see cref="ReverseType.ReverseY"/> once anything has played.</summary>
    public ReverseType _reverseType { get; private set; }

    /// <summary>The passes that the current texture has completed.</summary>
    public int m_fLoopNum { get; private set; }

    /// <summary>The side of the square power-of-two texture that would hold the grid.</summary>
    public int _imgSize { get; private set; }

    public void Init(SceneObject obj, Action<string?, string?>? clipOver, TimeModel model)
    {
        m_Render = obj.Get<MeshRenderer>();
        Bind(clipOver, model);
        ReadTimeScale();
    }

    /// <summary>Freezes the frames. No end comes, and the player still counts as working.</summary>
    public override void Stop() => m_bCanPlay = false;

    /// <summary>Shows from the next frame on.</summary>
    public override void SetFlip(bool flip) => m_bFilp = flip;

    protected override void Play(string? actionEnum, int actionId, bool isLoop, float delay, Action? callBack)
    {
        if (!ConfigManager.Instance.DicActionFrame.TryGetValue(actionId, out ActionFrameSt? row))
        {
            Debugger.LogFormat("{0} 没有在actionFrame表中找到", actionId);
            return;
        }

        if (!dicFrameMats.TryGetValue(row.picName ?? "", out Material? material))
        {
            Debugger.LogFormat("{0} 身上没有{1}贴图的引用", Node.Parent?.Name, row.picName);
            return;
        }

        // The same texture goes on where it is, unless it has ended: a second attack would otherwise never end.
        bool restart = row.picName != PlayClipName || _ended;
        m_pActionVo = row;
        BeginPlay(actionEnum, row.picName, isLoop, callBack);
        (m_Render ??= Node.Get<MeshRenderer>())?.Material = material;
        Node.LocalScale = new Vector3(row.xScale, row.yScale, 1f);
        Node.LocalPosition = new Vector3(row.xOffSet, row.yOffSet, 0f);
        if (restart)
            Reset(m_pActionVo);
    }

    protected override void Created()
    {
        dicFrameMats.Clear();
        foreach (Material material in FramMats.OfType<Material>())
            dicFrameMats.TryAdd(material.Name, material);
    }

    protected override void Tick()
    {
        if (!m_bCanPlay || _totalPicNum <= 0)
            return;
        _fTimer += Clock.Delta * TScale;
        if (!(_fTimer >= 1f / Speed))
            return;

        _fTimer = 0f;
        _fNeedShowPicIndex = (_fNeedShowPicIndex + 1) % _totalPicNum;
        WriteUvs();
        if (_fNeedShowPicIndex != _totalPicNum - 1)
            return;

        m_fLoopNum++;
        if (!IsLoop)
            (m_bCanPlay, IsWork, _ended) = (false, false, true);
        ReportEnd(PlayClipName);
    }

    private void Reset(ActionFrameSt row)
    {
        (_fRowNum, _fColumnNum, _totalPicNum) = (Math.Max(row.xNum, 1), Math.Max(row.yNum, 1), row.num);
        (_fNeedShowPicIndex, m_fLoopNum, _fTimer, m_bCanPlay, _ended) = (0, 0, 0f, true, false);
        _reverseType = ReverseType.ReverseY;
        Speed = row.num / row.time;
        _imgSize = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(row.xNum * row.xPix, row.yNum * row.yPix));
        WriteUvs();
    }

    private void WriteUvs()
    {
        (int row, int column) = Math.DivRem(_fNeedShowPicIndex, _fColumnNum);
        var cell = new Rect((float)column / _fColumnNum, (float)row / _fRowNum, 1f / _fColumnNum, 1f / _fRowNum);
        if (m_Render != null)
            QuadUvs.Write(m_Render.OwnMesh, cell, m_bFilp);
    }
}
