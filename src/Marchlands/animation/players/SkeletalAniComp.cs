using EliminateCore.Proto;

namespace Marchlands;

/// <summary>
/// The skeletal player. A timer of the animation's duration ends a clip, so a looping clip reports only its first pass.
/// </summary>
public sealed class SkeletalAniComp : RolePlayer
{
    private const float SecondsPerMillisecond = 0.001f;

    private readonly ActionEffects _effects = new();
    private SceneObject? m_pRoot;
    private SceneObject? m_pRenderFoot;
    private SkeletonRenderer? m_pSkele;
    private ActionRoleSt? m_pActionRoleConf;
    private int cEntityId;

    /// <summary>Whether an action's voices are played beside its sounds.</summary>
    public bool PlayVoice { get; set; }

    /// <summary>The clip ends since the last play.</summary>
    public int m_iLoopNum { get; private set; }

    /// <summary>Setting it also moves the effects that the player holds.</summary>
    public override bool UpOrderLayer
    {
        get => base.UpOrderLayer;
        set
        {
            base.UpOrderLayer = value;
            foreach (SpEffectObject effect in _effects.Living)
                effect.SpSortLayer = BattleDef.GetOrderLayer(effect.Config!.upDown, value);
        }
    }

    public void Init(
        SceneObject skeletonNode, SceneObject root, int entityId, ActionRoleSt? role, Action<string?, string?>? clipOver,
        TimeModel model)
    {
        (m_pRenderFoot, m_pRoot, cEntityId, m_pActionRoleConf) = (skeletonNode, root, entityId, role);
        m_pSkele = skeletonNode.Get<SkeletonRenderer>();
        Bind(clipOver, model);
        ReadTimeScale();
        _effects.Forget();
        TimeScaleChanged();
    }

    /// <summary>Cancels the clip's end, its shakes and its sounds; the skeleton goes on.</summary>
    public override void Stop() => _effects.CancelTimers();

    public override void SetFlip(bool flip) => m_pSkele?.FlipX = flip;

    public override void SetOrder(string layer, int order)
    {
        m_pSkele?.SortingLayer = layer;
        m_pSkele?.SortingOrder = order;
    }

    public void ClearAllFx() => _effects.DeleteAll();

    protected override void Play(string? actionEnum, int actionId, bool isLoop, float delay, Action? callBack)
    {
        if (!ConfigManager.Instance.DicActionSkeleton.TryGetValue(actionId, out ActionSkeletonSt? row))
        {
            Debugger.LogFormat("{0} is not in the table actionSkeleton", actionId);
            return;
        }

        BeginPlay(actionEnum, row.picName, isLoop, callBack);
        m_iLoopNum = 0;
        BeginClip(row.picName ?? "");
        StartEffects(row);
        foreach (Vector2_Int shake in row.shake ?? [])
        {
            if (shake.x != 0)
                AddTimer(() => RaiseShake(shake.x), shake.y * SecondsPerMillisecond);
        }

        BattleDef.PlaySoundByListV3(row.SE, ETimeModel, _effects.m_lisTimers);
        if (PlayVoice)
            BattleDef.PlaySoundByListV3(row.Voice, ETimeModel, _effects.m_lisTimers);
    }

    protected override void TimeScaleChanged() => m_pSkele?.TimeScale = TScale;

    private static void RaiseShake(int kind) =>
        GameEventMgr.Instance.TriggerEvent(GameEventType.SHAKE_CAMERA, (HeroCameraAgent.ShakeEnum)kind);

    private void BeginClip(string name)
    {
        m_pSkele?.ResetPose();
        if (m_pSkele?.FindAnimation(name) is not { } animation)
        {
            // The last action's shakes and sounds go on; its clip end is ignored, as it counts another play.
            Debugger.LogFormat("The skeleton has no animation {0}", name);
            return;
        }

        _effects.CancelTimers();
        m_pSkele.Play(name, IsLoop);
        int play = PlayCount;
        AddTimer(() => EndClip(play), animation.Length, FormattableString.Invariant($"{name} {RoleAction} {animation.Length}"));
    }

    private void EndClip(int play)
    {
        // A timer that is due still fires in the tick in which it is deleted.
        if (play != PlayCount || !this.IsAlive())
            return;
        m_iLoopNum++;
        ReportEnd(PlayClipName);
        if (play == PlayCount && !IsLoop)
            IsWork = false;
    }

    private void StartEffects(ActionSkeletonSt row)
    {
        _effects.EndAction();
        foreach (Vector2_Int entry in row.actionSp ?? [])
        {
            SpEffectObject? effect = SpEffectMgr.Instance.CreateEffectObj(
                entry.x, BattleDef.GetPoolNameByModel(ETimeModel), ETimeModel, cEntityId, m_pRenderFoot, m_pActionRoleConf);
            if (effect == null)
                continue;
            effect.FilpX = m_pSkele?.FlipX ?? false;
            BattleDef.SetSpObjOrder(effect, (m_pRoot ?? Node).Position, UpOrderLayer);
            _effects.Hold(effect, entry.y);
        }
    }

    private void AddTimer(Action callback, float delay, string label = "") =>
        _effects.m_lisTimers.Add(ModelTimerMgr.Instance.AddTimer(ETimeModel, callback, delay, label));
}
