using EliminateCore.Proto;

namespace Marchlands;

/// <summary>
/// The sprite-sheet player: shows the frames of an action on its object's quad, with the action's effects and sounds.
/// </summary>
public sealed class TpSheetUvComp : RolePlayer
{
    private const float PixelsPerUnit = 100f;
    private const int NoFrame = -1;

    /// <summary>The action-frame id that plays, looped, when the component wakes; 0 for none.</summary>
    [Authored]
    public int InitPlayId;

    private static readonly int[] _meshTriangles = [0, 1, 2, 0, 3, 1];
    private static readonly Vector3[] quad = [new(-0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0)];

    private readonly Dictionary<string, Material> _mDicMaterials = new(StringComparer.Ordinal);
    private readonly ActionEffects _effects = new();
    private bool _mBInit;
    private bool _mBFilp;
    private bool _ending;
    private float _mFPassTime;
    private int _mIPicIndex;
    private int _mILastPicIndex = NoFrame;
    private MeshRenderer? _mRender;
    private ActionFrameSt? _mPActionVo;
    private int bindEntityId;
    private SceneObject? spRoot;

    // The bundles of the materials that it loads stay open while this lives.
    private object? _refObj = new();

    /// <summary>The frame of the current clip that is shown.</summary>
    public int PicIndex => _mIPicIndex;

    /// <summary>Binds the player to an object's quad; it may be bound again.</summary>
    /// <param name="entityId">The owner of the effects that it starts.</param>
    /// <param name="root">What those effects are placed against.</param>
    public void Init(SceneObject obj, Action<string?, string?>? clipOver, TimeModel model, int entityId, SceneObject? root)
    {
        _mRender = obj.Get<MeshRenderer>();
        bindEntityId = entityId;
        spRoot = root;
        Bind(clipOver, model);
        ReadTimeScale();
        if (!_mBInit)
            _mDicMaterials.Clear();
        _effects.Forget();
        _mILastPicIndex = NoFrame;
        _mRender?.OwnMesh.Triangles = _meshTriangles;
    }

    /// <summary>Spares the actions with this material path a load. Only the first call with a material counts.</summary>
    public void InitMaterialRef(string? path, Material? material)
    {
        if (_mBInit || material == null)
            return;
        _mBInit = true;
        _mDicMaterials[path ?? ""] = material;
    }

    public void PlayInit()
    {
        if (InitPlayId != 0)
            Play(null, InitPlayId, true);
    }

    /// <summary>Goes back to the first frame, which a play under the same action name does not.</summary>
    public void Rest() => (_mFPassTime, _mIPicIndex, _mILastPicIndex) = (0f, 0, NoFrame);

    public override void SetFlip(bool flip)
    {
        _mBFilp = flip;
        Redraw();
    }

    /// <summary>Cancels the pending sounds; the frames go on.</summary>
    public override void Stop() => _effects.CancelTimers();

    public override void SetOrder(string layer, int order) =>
        throw new NotSupportedException("The sprite-sheet player does not implement SetOrder.");

    public void ClearAllFx() => _effects.DeleteAll();

    protected override void Play(string? actionEnum, int actionId, bool isLoop, float delay, Action? callBack)
    {
        if (!ConfigManager.Instance.DicActionFrame.TryGetValue(actionId, out ActionFrameSt? row) || row.ActionInfo == null)
            return;

        // Under the same name the pass goes on, so that a walker who turns keeps his stride; but the new row is drawn.
        if (actionEnum != RoleAction)
            Rest();
        else if (row != _mPActionVo)
            _mILastPicIndex = NoFrame;
        _mPActionVo = row;
        BeginPlay(actionEnum, row.tpsheetClipName, isLoop, callBack);
        UseMaterial(row.tpMaterialPath ?? "");
        StartEffects(row);
        _effects.CancelTimers();
        BattleDef.PlaySoundByListV3(row.SE, ETimeModel, _effects.m_lisTimers);
        Tick();
    }

    protected override void Created()
    {
        if (InitPlayId == 0)
            return;
        Init(Node, null, ETimeModel, 0, null);
        if (ConfigManager.Instance.DicActionFrame.TryGetValue(InitPlayId, out ActionFrameSt? row))
            InitMaterialRef(row.tpMaterialPath, _mRender?.Material);
        PlayInit();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        _refObj = null;
    }

    // Hot path.
    protected override void Tick()
    {
        if (!IsWork || _mPActionVo is not { ActionInfo.Count: var frames, time: var time })
            return;
        _mFPassTime += Clock.Delta * TScale * Speed;
        _mIPicIndex = time > 0f ? Math.Clamp((int)(_mFPassTime / time * frames), 0, frames - 1) : frames - 1;
        if (_mIPicIndex != _mILastPicIndex)
        {
            _mILastPicIndex = _mIPicIndex;
            Redraw();
        }

        // A clip shorter than a frame that is replayed from its own callback must not end again inside that callback.
        if ((_mFPassTime > time || time <= 0f) && !_ending)
            EndPass();
    }

    private void EndPass()
    {
        _mFPassTime = 0f;
        IsWork = IsLoop;
        _ending = true;
        try
        {
            ReportEnd(PlayClipName);
        }
        finally
        {
            _ending = false;
        }
    }

    private void UseMaterial(string path)
    {
        if (!_mDicMaterials.ContainsKey(path) && path.Length > 0)
            LoadMaterial(path);
        if (_mDicMaterials.TryGetValue(path, out Material? material))
            _mRender?.Material = material;
    }

    private void LoadMaterial(string path)
    {
        if (ResFunc.ReadNow<Material>(_refObj, ResExtType.Matrial, path) is { } material)
            _mDicMaterials[path] = material;
    }

    private void StartEffects(ActionFrameSt row)
    {
        _effects.EndAction();
        for (int i = 0; i < row.actionSp?.Count; i++)
        {
            Vector2_Int entry = row.actionSp[i];
            if (_effects.Holds(entry.x))
                continue;
            string pool = BattleDef.GetPoolNameByModel(ETimeModel);
            _effects.Hold(SpEffectMgr.Instance.CreateEffectObj(entry.x, pool, ETimeModel, bindEntityId, spRoot), entry.y);
        }
    }

    private void Redraw()
    {
        if (_mPActionVo?.ActionInfo is not { } frames || _mRender == null)
            return;
        TpSheetActionSt frame = frames[Math.Min(_mIPicIndex, frames.Count - 1)];
        Mesh mesh = _mRender.OwnMesh;
        float perWidth = frame.TpSheetW > 0 ? 1f / frame.TpSheetW : 0f;
        float perHeight = frame.TpSheetH > 0 ? 1f / frame.TpSheetH : 0f;
        QuadUvs.Write(mesh, new Rect(frame.x * perWidth, frame.y * perHeight, frame.w * perWidth, frame.h * perHeight), _mBFilp);

        float scale = float.IsFinite(_mPActionVo.FinishScale) ? _mPActionVo.FinishScale : 0f;
        var pivot = new Vector3((frame.xPivot - 0.5f) * (_mBFilp ? -1f : 1f), frame.yPivot - 0.5f, 0f);
        Vector3 size = new Vector3(frame.w, frame.h, 0f) * scale / PixelsPerUnit;
        mesh.Vertices = [(quad[0] - pivot) * size, (quad[1] - pivot) * size, (quad[2] - pivot) * size, (quad[3] - pivot) * size];
    }
}
