namespace Marchlands;

/// <summary>Base of everything that acts in a battle. Entities are made by the <see cref="BattleEntityFactory"/>.</summary>
public class BattleEntity : ITimeScale
{
    protected int m_iId;
    protected TimeModel m_ETModel;
    protected float m_fTimeScale;
    protected bool m_bInit;
    protected bool m_bDestroy;
    protected readonly List<BattleEntity> m_lisChild = [];
    protected BattleEntity? m_parent;
    protected readonly GameAttrList m_Properties = new();
    protected readonly List<int> m_lisTimerIds = [];

    private Action<TimeModel>? _timeScaleHandler;

    public int Id => m_iId;

    /// <summary>Set as soon as the entity is to leave; from then on its step and its late completions do nothing.</summary>
    public bool DestroyFlag
    {
        get => m_bDestroy;
        set => m_bDestroy = value;
    }

    public GameAttrList EntityAttr => m_Properties;

    public virtual TimeModel ETimeModel => m_ETModel;

    public virtual float TScale => m_fTimeScale;

    public GameAttr? this[string key] => m_Properties[key];

    public void Init(int id, TimeModel tModel)
    {
        (m_bInit, m_iId, m_ETModel) = (true, id, tModel);
        RegTimeChange();
        m_fTimeScale = TimeScaleMgr.Instance.GetTS(tModel);
    }

    public virtual void RegTimeChange() =>
        GameEventMgr.Instance.AddEvent(GameEventType.TIMESCALE_CHANGE, _timeScaleHandler ??= TimeScaleChange);

    public virtual void UnRegTimeChange() => GameEventMgr.Instance.RemoveEvent(GameEventType.TIMESCALE_CHANGE, _timeScaleHandler);

    /// <summary>Remembers a model timer, so that <see cref="ClearUsedTimers"/> deletes it.</summary>
    public void AddTimerRef(int timerId) => m_lisTimerIds.Add(timerId);

    public virtual void ClearUsedTimers() => ModelTimers.CancelAll(m_lisTimerIds);

    /// <summary>Called once by the creator, after it has filled the attributes.</summary>
    public virtual void OnCreate(params object?[] args)
    {
    }

    public virtual void OnDestroy()
    {
        UnRegTimeChange();
        ClearUsedTimers();
    }

    /// <param name="deltaTime">The unscaled frame time.</param>
    public virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>True when the message was handled. The body is recycled right afterwards.</summary>
    public virtual bool HandleMessage(MessageBody body) => false;

    public virtual void TimeScaleChange(TimeModel model)
    {
        if (model == m_ETModel)
            m_fTimeScale = TimeScaleMgr.Instance.GetTS(model);
    }

    /// <summary>For an entity whose object passes into a trigger volume. No battle raises it.</summary>
    public virtual void EnterTrigger(Collider other)
    {
    }

    public void InsertChild(int id)
    {
        if (BattleEntityFactory.Instance.GetBtEntity(id) is { } child)
            m_lisChild.Add(child);
    }

    public BattleEntity? GetChild(int id)
    {
        foreach (BattleEntity child in m_lisChild)
        {
            if (child.Id == id)
                return child;
        }

        return null;
    }

    public bool IsChild(int id) => GetChild(id) != null;

    public void DelChild(int id)
    {
        while (GetChild(id) is { } child)
            m_lisChild.Remove(child);
    }

    public int GetChildCount() => m_lisChild.Count;

    /// <summary>Forgets the children; they live on.</summary>
    public void DelAllChild() => m_lisChild.Clear();

    public void SetParent(BattleEntity? t) => m_parent = t;

    public BattleEntity? GetParent() => m_parent;

    public bool ParentNotNull() => m_parent != null;

    /// <summary>The nearest ancestor of a kind.</summary>
    public T? GetTypeInParent<T>() where T : BattleEntity => m_parent as T ?? m_parent?.GetTypeInParent<T>();

    /// <summary>
    /// Marks this entity and all below it at once, so that none of them acts again before the factory's next step.
    /// </summary>
    public void DestroyWithChildren()
    {
        BattleEntityFactory.Instance.DestroyEntity(Id);
        foreach (BattleEntity child in m_lisChild)
            child.DestroyWithChildren();
    }

    /// <summary>
    /// False once the entity is to leave. When its root object has gone with its scene, the factory destroys the entity too.
    /// </summary>
    protected bool CanStep(SceneObject? root)
    {
        if (m_bDestroy)
            return false;
        if (root.IsAlive())
            return true;
        BattleEntityFactory.Instance.DestroyEntity(Id);
        return false;
    }

    /// <summary>Has the factory destroy every child, and forgets them.</summary>
    protected void DestroyChildren()
    {
        foreach (BattleEntity child in m_lisChild)
            BattleEntityFactory.Instance.DestroyEntity(child.Id);
        DelAllChild();
    }

    /// <summary>Tells the entity itself that an action has ended, by a message named after that action.</summary>
    protected void SendActionEnd(string? actionName)
    {
        if (!m_bDestroy)
            EntityMessageDispatcher.Instance.SendMessage(actionName, Id, Id);
    }
}
