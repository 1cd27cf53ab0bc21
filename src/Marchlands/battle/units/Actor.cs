using QuickKiln;

namespace Marchlands;

/// <summary>
/// The view half of a battle unit: loads its model, binds the role's animation player, and turns an action and a facing into
/// that player's action id and mirroring.
/// </summary>
/// <param name="parent">The owner's node, under which the model goes.</param>
/// <param name="loadDone">Called when the model is ready.</param>
/// <param name="aniEnd">Called with the action and the clip whenever a clip ends.</param>
/// <param name="bindingId">The entity that owns the effects of the actions.</param>
public sealed partial class Actor(
    SceneObject? parent, ActionRoleSt roleConf, TimeModel timeModel, Action? loadDone, Action<string?, string?>? aniEnd,
    int bindingId)
{
    public const string cShadowNodeName = "ProShadow";
    public const string cPaperNodeName = "ani";
    public const string cSkeletonNodeName = "skeleton";

    private const int IdsPerAction = 10;
    private const float HalfTurn = 180f;

    private readonly SceneObject? m_pParent = parent;
    private readonly ActionRoleSt m_pActionRoleConf = roleConf;
    private readonly TimeModel m_eTimeModel = timeModel;
    private readonly Action<string?, string?>? animationEndDone = aniEnd;
    private readonly int m_iBindingId = bindingId;
    private SceneObject? m_pModelRoot, m_pRenderNode, m_pShadowNode;
    private IAnimationComp? m_pAniComp;
    private bool m_bDelFlag;
    private PlayRequest? loadDonePlay;
    private int m_iRoleActionId;
    private int m_iLastDirEnum = ActionDirEnum.Up;
    private bool m_bLastFilp;

    public ActionRoleSt ActionRoleConf => m_pActionRoleConf;

    /// <summary>The bound player; null until the model has loaded.</summary>
    public IAnimationComp? AniComp => m_pAniComp;

    public SceneObject? GoModelRoot => m_pModelRoot;

    /// <summary>The node that carries the player.</summary>
    public SceneObject? GoRenderNode => m_pRenderNode;

    public SceneObject? GoShadowNode => m_pShadowNode;

    private bool IsSheet => m_pActionRoleConf.actionType is BattleDef.Model_TpSheet or BattleDef.Model_TpSheet_Dir8;

    /// <summary>Plays a role action. Before the model has loaded, only the last request is kept.</summary>
    /// <param name="localAngle">The unit's facing, as <see cref="SlgDef.ConvertAngle"/> gives it.</param>
    /// <param name="actionIndex">A suffix that picks among an action's variants, such as "0".</param>
    public void PlayClip(string actionEnum, bool isLoop, Vector3 localAngle, string actionIndex = "", float delay = 0f)
    {
        if (RoleActionEnum.ValidAction(actionEnum))
            Play(new PlayRequest(actionEnum, Aim(actionEnum, actionIndex, localAngle), isLoop, delay, null));
    }

    /// <summary>The same, with a callback for the end of the clip.</summary>
    public void PlayClip(string actionEnum, bool isLoop, Vector3 localAngle, Action? finishDone, string actionIndex = "")
    {
        if (RoleActionEnum.ValidAction(actionEnum))
            Play(new PlayRequest(actionEnum, Aim(actionEnum, actionIndex, localAngle), isLoop, 0f, finishDone));
    }

    /// <summary>
    /// Turns the running clip of an eight-way role; with <paramref name="check"/> only when its sector changes.
    /// </summary>
    public void UpdateActionDir(Vector3 angle, bool check)
    {
        if (m_pActionRoleConf.actionType != BattleDef.Model_TpSheet_Dir8 || m_pAniComp is not { IsWork: true } player)
            return;
        (int direction, bool flip) = (m_iLastDirEnum, m_bLastFilp);
        ActionDirEnum.GetDirEnum(angle, ref m_iLastDirEnum, ref m_bLastFilp);
        if (check && direction == m_iLastDirEnum && flip == m_bLastFilp)
            return;
        player.Play(player.RoleAction, (m_iRoleActionId * IdsPerAction) + m_iLastDirEnum, player.IsLoop);
        player.SetFlip(m_bLastFilp);
    }

    public void ShadowEnable(bool state) => m_pShadowNode.OrNull()?.Active = state;

    /// <summary>Lets go of the model, which the owner destroys with its own objects. One still loading is thrown away.</summary>
    public void DelActor() => (m_bDelFlag, m_pModelRoot) = (true, null);

    public void OnAnimationEnd(string? actionEnum, string? clipName)
    {
        if (!m_bDelFlag)
            animationEndDone?.Invoke(actionEnum, clipName);
    }

    // Notes the action and the facing, and answers the id for the player.
    private int Aim(string actionEnum, string actionIndex, Vector3 angle)
    {
        // Whole armies strike many times a second, so that key is not put together each time.
        string key = (actionEnum, actionIndex) is (RoleActionEnum.Atk, "0") ? "atk0" : actionEnum + actionIndex;
        m_iRoleActionId = m_pActionRoleConf[key];
        if (m_pActionRoleConf.actionType == BattleDef.Model_TpSheet)
            (m_iLastDirEnum, m_bLastFilp) = (ActionDirEnum.Left, angle.Y is not (> 0f and <= HalfTurn));
        if (m_pActionRoleConf.actionType != BattleDef.Model_TpSheet_Dir8)
            return m_iRoleActionId;
        ActionDirEnum.GetDirEnum(angle, ref m_iLastDirEnum, ref m_bLastFilp);
        return (m_iRoleActionId * IdsPerAction) + m_iLastDirEnum;
    }

    private void Play(in PlayRequest request)
    {
        if (m_pAniComp == null)
        {
            loadDonePlay = request;
            return;
        }

        if (IsSheet)
            m_pAniComp.SetFlip(m_bLastFilp);
        if (request.FinishDone != null)
            m_pAniComp.Play(request.Action, request.Id, request.IsLoop, request.FinishDone);
        else
            m_pAniComp.Play(request.Action, request.Id, request.IsLoop, request.Delay);
    }

    private readonly record struct PlayRequest(string Action, int Id, bool IsLoop, float Delay, Action? FinishDone);
}
