/*
 * Fetches the actor's model and ties it to the animation player that suits its action type.
 * LoadModel asks for the prefab, and LoadModelDone hangs it under the root, lets InitAniModel
 * choose one of the three binders, and then reapplies what was set while no model was there:
 * direction, sorting, the pending play and the colour. The binders set _mPRenderFoot and return
 * the player, or log and return null when the model lacks the node they need.
 */
namespace Marchlands;

// Loading the model and binding its player.
public partial class EntityActor
{
    private const string PaperNodeName = "Paper";

    private SceneObject? _mPRender;
    private SceneObject? _mPRenderFoot;
    /// <summary>
    /// Null until a model is bound, and also after a failed binding, so callers use it with a null
    /// check.
    /// </summary>
    private IAnimationComp? _mPAniComp;
    private Action? _loadDoneDo;

    /// <summary>The model; the root until that has loaded.</summary>
    public SceneObject GoRender => _mPRender ?? GoRoot;

    /// <summary>The node that carries the player; the root while there is none.</summary>
    public SceneObject GoFoot => _mPRenderFoot ?? GoRoot;

    public SceneObject? GoShadow { get; private set; }

    public virtual void LoadModel() => ResFunc.ReadSimpleRes<SceneObject>(
        null, ResExtType.Prefab, _m_PARoleCVo.path, null, (model, _) => LoadModelDone(model), instantiate: true);

    public virtual void LoadModelDone(SceneObject? model)
    {
        // A failed load ends here, and the load callback is not run.
        if (!model.IsAlive())
            return;
        // The actor may be destroyed while its model loads; the late model then has no owner and
        // is destroyed here.
        if (m_bDestroy || !GoRoot.IsAlive())
        {
            Debugger.LogFormat("容器已经删除了 放弃模型:{0}!!!!!!!!!!!!!!!!!!!!!", model.Name);
            model.Destroy();
            return;
        }

        _mPRender = model;
        ResFunc.AddLifeRef(model, _m_PARoleCVo.path);
        model.SetParent(GoRoot, keepWorldPose: false);
        model.LocalScale = new Vector3(_m_PARoleCVo.GetScale(ETimeModel));
        (model.LocalRotation, model.LocalPosition) = (Quaternion.Identity, Vector3.Zero);
        // Must follow SetParent, so that the model's nodes take the root's layer too.
        GoRoot.SetChildLayer(GoRoot.Layer);
        InitAniModel(model);
        // A flip asked for before the player existed only changed DirLeft, so it is applied again
        // now. This needs InitAniModel to have run.
        SetDir(DirLeft);
        TakeRenderer(model);
        // Assigning the flag to itself is deliberate: the setter hands it to the new player and
        // sorts the actor again.
        UpOrderLayer = _upOrderLayer;
        RunOnce(ref _loadDonePlay);
        SetMatDefColor();
        // Last, so that the callback meets a model that is posed, coloured and playing.
        RunOnce(ref _loadDoneDo);
    }

    public void ShadowEnable(bool state) => GoShadow.OrNull()?.Active = state;

    // Cleared first, so that the callback may set the next.
    private static void RunOnce(ref Action? callback)
    {
        (Action? due, callback) = (callback, null);
        due?.Invoke();
    }

    /// <summary>
    /// Returns null so that a binder can log and give up in one statement.
    /// </summary>
    private static IAnimationComp? Missing(string format, SceneObject model)
    {
        Debugger.LogFormat(format, model.Name);
        return null;
    }

    private void InitAniModel(SceneObject model)
    {
        GoShadow = model.Find(Actor.cShadowNodeName);
        float tilt = ETimeModel == TimeModel.Hero ? BattleDef.c_fShadowAngleXHero : BattleDef.c_fShadowAngleXSlg;
        GoShadow?.EulerAngles = new Vector3(tilt, 0f, 0f);
        ShadowEnable(true);
        _mPAniComp = _m_PARoleCVo.actionType switch
        {
            BattleDef.Model_Type_Skeletal => BindSkeleton(model),
            BattleDef.Model_Type_3D => BindClips(model),
            BattleDef.Model_Frame => BindPaper(model),
            _ => null,
        };
    }

    private IAnimationComp? BindSkeleton(SceneObject model)
    {
        if (model.Find(Actor.cSkeletonNodeName) is not { } node)
            return Missing("{0} 下没有 skeleton组件！", model);
        // The row's offset applies in these three time models only; elsewhere the skeleton sits at
        // the model's origin. The shadow takes the same place, so the two stay together.
        bool deviates = ETimeModel is TimeModel.Hero or TimeModel.HeroGhost or TimeModel.InHome;
        node.LocalPosition = deviates ? new Vector3(_m_PARoleCVo.deviation.x, _m_PARoleCVo.deviation.y, 0f) : Vector3.Zero;
        GoShadow?.LocalPosition = node.LocalPosition;
        model.GetOrAdd<RenderHelp>().Init(model.Rotation);
        SkeletalAniComp player = (_mPRenderFoot = node).Add<SkeletalAniComp>();
        player.Init(node, GoRoot, Id, _m_PARoleCVo, AnimationEnd, ETimeModel);
        // Only actors of the attacking side play voices.
        player.PlayVoice = EntityAttr.GetInt(Attr.FightSide) == BattleDef.FIGHT_SIDE_Atk;
        return player;
    }

    /// <summary>
    /// The prefab must already carry the UvAnimationComp, whereas the other two binders add their
    /// player themselves.
    /// </summary>
    private IAnimationComp? BindPaper(SceneObject model)
    {
        if (model.Find(PaperNodeName) is not { } node || node.Get<UvAnimationComp>() is not { } player)
            return Missing("{0} 下没有Paper节点！！！", model);
        (_mPRenderFoot, node.LocalRotation) = (node, Quaternion.Identity);
        player.Init(node, AnimationEnd, ETimeModel);
        node.GetOrAdd<RenderHelp>().Init(node.Rotation);
        return player;
    }

    private IAnimationComp? BindClips(SceneObject model)
    {
        if (model.GetInChildren<ClipPlayer>(includeInactive: true)?.Node is not { } node)
            return Missing("{0} 下没有Animation组件!!!", model);
        AnimationComp player = (_mPRenderFoot = node).Add<AnimationComp>();
        player.Init(node, AnimationEnd, ETimeModel);
        return player;
    }
}
