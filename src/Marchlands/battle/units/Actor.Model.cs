/*
 * Turns a role's prefab into a placed, playable model. LoadModel hands LoadModelDone to the
 * resource loader; that callback parents and resets the instance, lets InitAnimation pick a binder
 * by the role's action type, replays the clip asked for in the meantime and then tells the owner.
 * A binder finds the node that draws, keeps it in m_pRenderNode and initialises a player on it, or
 * logs what is absent and yields null, which leaves the model without animation.
 */
using QuickKiln;

namespace Marchlands;

// Loading the model and binding its player.
public sealed partial class Actor
{
    public void LoadModel() =>
        ResFunc.ReadSimpleRes<SceneObject>(
            null, ResExtType.Prefab, m_pActionRoleConf.path, null, LoadModelDone, instantiate: true);

    public void LoadModelDone(SceneObject? model, int requestId)
    {
        if (!model.IsAlive())
            return;
        // The actor may have been deleted, or its parent node destroyed, while the load ran. A
        // null parent is allowed and leaves the model unparented, so only a parent that was given
        // and has died counts here.
        if (m_bDelFlag || (m_pParent != null && !m_pParent.IsAlive()))
        {
            Debugger.Log("容器已经被删除 放弃实例化出来的模型 直接删除");
            model.Destroy();
            return;
        }

        m_pModelRoot = model;
        ResFunc.AddLifeRef(model, m_pActionRoleConf.path);
        if (m_pParent != null)
        {
            model.SetParent(m_pParent, keepWorldPose: false);
            m_pParent.SetChildLayer(m_pParent.Layer);
        }

        model.LocalScale = new Vector3(m_pActionRoleConf.GetScale(m_eTimeModel));
        model.LocalRotation = Quaternion.Identity;
        model.LocalPosition = Vector3.Zero;
        m_pAniComp = InitAnimation(model);
        m_pShadowNode = model.Find(cShadowNodeName);
        // The player must be bound by now, because Play without one would only store the request
        // again. If the role got no player, the request is dropped below and loadDone still runs,
        // so its receiver can find AniComp null.
        if (m_pAniComp != null && loadDonePlay is { } request)
            Play(request);
        loadDonePlay = null;
        loadDone?.Invoke();
    }

    /// <summary>Sets the sorting layer of every renderer of the model, the inactive ones too.</summary>
    public void SetSortLayer(string layerName) =>
        ForEachRenderer(layerName, static (renderer, name) => renderer.SortingLayer = name);

    /// <summary>Sets the sorting order of every renderer of the model, the inactive ones too.</summary>
    public void SetSortOrder(int order) => ForEachRenderer(order, static (renderer, value) => renderer.SortingOrder = value);

    private static IAnimationComp? Missing(string format, SceneObject model)
    {
        Debugger.LogFormat(format, model.Name);
        return null;
    }

    /// <summary>
    /// The value travels beside the delegate so that the callers' lambdas can be static and capture
    /// nothing. Before the model has loaded the list stays empty, and the setting is not remembered
    /// for later.
    /// </summary>
    private void ForEachRenderer<T>(T value, Action<Renderer, T> apply)
    {
        List<Renderer> renderers = ListPool<Renderer>.Get();
        m_pModelRoot.OrNull()?.CollectInChildren(renderers, includeInactive: true);
        foreach (Renderer renderer in renderers)
            apply(renderer, value);
        ListPool<Renderer>.Release(renderers);
    }

    /// <summary>
    /// An action type outside these cases gets no player and no log entry.
    /// </summary>
    private IAnimationComp? InitAnimation(SceneObject model) => m_pActionRoleConf.actionType switch
    {
        BattleDef.Model_Type_Skeletal => BindSkeleton(model),
        BattleDef.Model_Type_3D => BindClips(model),
        BattleDef.Model_Frame or BattleDef.Model_TpSheet or BattleDef.Model_TpSheet_Dir8 => BindPaper(model),
        _ => null,
    };

    private IAnimationComp? BindSkeleton(SceneObject model)
    {
        if ((m_pRenderNode = model.Find(cSkeletonNodeName)) is not { } node)
            return Missing("{0}  节点下没有 skeleton ", model);
        var player = node.Add<SkeletalAniComp>();
        player.Init(node, model, m_iBindingId, m_pActionRoleConf, OnAnimationEnd, m_eTimeModel);
        return player;
    }

    private IAnimationComp? BindClips(SceneObject model)
    {
        if ((m_pRenderNode = model.GetInChildren<ClipPlayer>(includeInactive: true)?.Node) is not { } node)
            return Missing("{0} 下没有Animation组件!!!", model);
        var player = node.Add<AnimationComp>();
        player.Init(node, OnAnimationEnd, m_eTimeModel);
        return player;
    }

    private IAnimationComp? BindPaper(SceneObject model)
    {
        if ((m_pRenderNode = model.Find(cPaperNodeName)) is not { } node)
            return Missing("{0}  节点下没有 Paper ", model);
        if (IsSheet)
            return BindSheet(model, node);
        if (node.Get<UvAnimationComp>() is not { } player)
            return Missing("{0}  节点没有UvAnimation脚本 ", model);
        player.Init(node, OnAnimationEnd, m_eTimeModel);
        return player;
    }

    private IAnimationComp? BindSheet(SceneObject model, SceneObject node)
    {
        if (node.Get<TpSheetUvComp>() is not { } player)
            return Missing("{0}  节点没有TpSheetUvComp脚本 ", model);
        player.Init(node, OnAnimationEnd, m_eTimeModel, m_iBindingId, m_pParent);

        // The template brings the material of the role's first action, which then needs no load.
        int key = m_pActionRoleConf.GetNotEmptyActionId();
        // Eight-way frames are keyed by action and direction, as in Aim: action 12 gives 120 plus
        // ActionDirEnum.Up. A plain sheet uses the action id itself.
        if (m_pActionRoleConf.actionType == BattleDef.Model_TpSheet_Dir8)
            key = (key * IdsPerAction) + ActionDirEnum.Up;
        // Without a frame entry only this material step is left out; the player is still returned
        // and bound.
        if (ConfigManager.Instance.DicActionFrame.TryGetValue(key, out ActionFrameSt? frame))
            player.InitMaterialRef(frame.tpMaterialPath, node.Get<Renderer>()?.Material);
        else
            Debugger.LogFormat("{0} 没有再actionFrame里找到  actionRole.id={1}", key, m_pActionRoleConf.id);
        return player;
    }
}
