namespace Marchlands;

/// <summary>
/// One special effect: an empty holder that is placed, and under it a copy of the row's template. The object is pooled, so
/// whoever keeps an effect past its end must keep its id.
/// </summary>
public sealed partial class SpEffectObject : ObjPoolItem
{
    /// <summary>The scene layer of an effect that leaves its template's layers as they are.</summary>
    public const int KeepLayers = -1;

    private const int BindToRoot = 1;

    /// <summary>Called when the render is there. A pooled render without a delay is there before anyone can set this.</summary>
    public Action? OnRenderLoad;

    private readonly List<int> m_lisTimers = [];
    private ActionRoleSt? m_pActionRoleConf;
    private SceneObject? m_pRoot;
    private string m_strPoolName = "";

    public int SpObjId { get; private set; }

    public HeroEffSt? Config { get; private set; }

    /// <summary>The owning battle entity; 0 for none.</summary>
    public int HoldEntityId { get; private set; }

    /// <summary>The holder, by which the effect is placed.</summary>
    public SceneObject? GameObj { get; private set; }

    /// <summary>
    /// Recorded and handed to the death child; the renderers keep the sorting that is authored in the template.
    /// </summary>
    public string SpSortLayer { get; set; } = SlgLayer.LayerDefault;

    /// <inheritdoc cref="SpSortLayer"/>
    public int SpSortOrder { get; set; }

    public bool DelMark { get; internal set; }

    /// <summary>Whether the deletion leaves no death child.</summary>
    public bool ClearMark { get; internal set; }

    public TimeModel ETimeModel { get; private set; } = TimeModel.Others;

    /// <summary>The model's scale at the effect's creation.</summary>
    public float TScale { get; private set; } = 1f;

    /// <summary>Whether <see cref="SpSortOrder"/> follows the root's position.</summary>
    public bool SortByPos { get; set; }

    public void PushBack()
    {
        (SpObjId, Config, HoldEntityId, m_pActionRoleConf) = (0, null, 0, null);
        (m_pSpComp, GameObj, GoRender, m_pRoot, OnRenderLoad) = (null, null, null, null, null);
        (m_strLayer, SpSortOrder, SpSortLayer) = (0, 0, SlgLayer.LayerDefault);
        (DelMark, ClearMark, m_bFlipX, SortByPos) = (false, false, false, false);
        (ETimeModel, TScale, m_strPoolName) = (TimeModel.Others, 1f, "");
        m_lisTimers.Clear();
    }

    public void OnClear()
    {
    }

    internal void Assign(int id, HeroEffSt row, int owner, SceneObject? root, ActionRoleSt? role) =>
        (SpObjId, Config, HoldEntityId, m_pRoot, m_pActionRoleConf) = (id, row, owner, root.OrNull(), role);

    internal SpEffectObject Create(string poolName, TimeModel model)
    {
        SceneObject holder = CreateHolder(poolName, model);
        HeroEffSt row = Config!;
        BattleDef.PlaySoundByListV3(row.sound, model, m_lisTimers);
        if (m_pRoot != null)
            Place(holder, m_pRoot, row);
        if (row.CameraFx)
        {
            Vector3 rootPosition = m_pRoot?.Position ?? Vector3.Zero;
            holder.SetParent(null);
            holder.Position = (Camera.Main?.Node.Position ?? rootPosition) with { Z = rootPosition.Z };
        }

        return ScheduleRender(row);
    }

    internal SpEffectObject CreateSimple(string poolName, TimeModel model)
    {
        SceneObject holder = CreateHolder(poolName, model);
        if (m_pRoot != null)
        {
            holder.SetParent(m_pRoot);
            PlaceInWorld(holder, m_pRoot, (Vector3)Config!.pos, (Vector3)Config.angle);
        }

        return ScheduleRender(Config!);
    }

    // Hot path.
    internal void OnUpdate()
    {
        if (DelMark || !m_pSpComp.IsAlive())
            return;
        m_pSpComp.SetTimeScale(TimeScaleMgr.Instance.GetTS(ETimeModel));
        if (SortByPos && m_pSpComp.ArryRenders.Count > 0 && m_pRoot.IsAlive())
            SpSortOrder = SlgDef.CalSortOrder(m_pRoot.Position, SlgDef.borderY.X, SlgDef.borderX.Y);
    }

    internal void OnDestroy()
    {
        OnRenderLoad = null;
        ModelTimers.CancelAll(m_lisTimers);
        GiveRenderBack();
        if (Config!.deadChild != 0 && !ClearMark && ETimeModel != TimeModel.Eliminate)
            CreateDeathChild(Config.deadChild);
        if (ETimeModel == TimeModel.Eliminate)
            Tween.KillAll(GameObj, group: TweenGroup.Light);
        GameObj?.Destroy();
    }

    private static void PlaceInWorld(SceneObject holder, SceneObject root, Vector3 offset, Vector3 angle)
    {
        holder.Position = root.Position + root.Rotation.Rotate(offset);
        holder.EulerAngles = root.EulerAngles + angle;
    }

    private SceneObject CreateHolder(string poolName, TimeModel model)
    {
        (DelMark, m_strPoolName, ETimeModel) = (false, poolName, model);
        TScale = TimeScaleMgr.Instance.GetTS(model);
        return GameObj = new SceneObject(ObjPoolName.SpObj);
    }

    private void Place(SceneObject holder, SceneObject root, HeroEffSt row)
    {
        Vector3 offset = m_pActionRoleConf != null && RoleNodeEnum.ValidRoleNode(row.bingActionRoleNode)
            ? m_pActionRoleConf.GetNodePos(row.bingActionRoleNode)
            : (Vector3)row.pos;
        if (row.binding != BindToRoot)
        {
            PlaceInWorld(holder, root, offset, (Vector3)row.angle);
            return;
        }

        holder.SetParent(root, keepWorldPose: false);
        holder.LocalEulerAngles = (Vector3)row.angle;
        holder.LocalPosition = offset;
    }

    private void CreateDeathChild(int rowId)
    {
        SpEffectMgr effects = SpEffectMgr.Instance;
        SpEffectObject? child = HoldEntityId != 0
            ? effects.CreateEffectObj(rowId, m_strPoolName, ETimeModel, HoldEntityId, m_pRoot, m_pActionRoleConf)
            : effects.CreateEffectObj(rowId, m_strPoolName, ETimeModel, m_pRoot, m_pActionRoleConf);
        child?.SpSortLayer = SpSortLayer;
        child?.SpSortOrder = SpSortOrder;
    }
}
