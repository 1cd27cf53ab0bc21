using QuickKiln;

namespace Marchlands;

/// <summary>
/// Creates the special effects of the hero-effect table and ends them. Both are buffered until the next update, so that
/// they can be asked for from anywhere in a frame. Creation answers null for an id that is no row.
/// </summary>
public sealed class SpEffectMgr : Singleton<SpEffectMgr>
{
    private const int PoolCapacity = 50;

    private readonly List<SpEffectObject> m_lisSpObjs = [];
    private readonly Dictionary<int, SpEffectObject> m_dicSpObjs = [];
    private readonly List<int> m_lisAddBuf = [];
    private readonly List<int> m_lisDelBuf = [];
    private readonly Dictionary<int, List<int>> m_dicEntity = [];
    private readonly ObjPool<SpEffectObject> spObjPool = new(ObjPoolName.SpObj, PoolCapacity);
    private int m_iInitId;

    /// <summary>The effects that have been created and not yet removed.</summary>
    public IReadOnlyCollection<SpEffectObject> Effects => m_dicSpObjs.Values;

    /// <summary>The number of owners that have effects listed.</summary>
    internal int OwnerCount => m_dicEntity.Count;

    public SpEffectObject? CreateEffectObj(int pId, string poolName, TimeModel tModel)
    {
        SpEffectObject? effect = Take(pId, null, null, null);
        if (tModel == TimeModel.Eliminate)
            effect?.SpGameLayer = SpEffectObject.KeepLayers;
        return effect?.Create(poolName, tModel);
    }

    public SpEffectObject? CreateEffectObj(
        int pId, string poolName, TimeModel tModel, SceneObject? root, ActionRoleSt? role = null) =>
        Take(pId, null, root, role)?.Create(poolName, tModel);

    /// <summary>Creates an effect that is listed under an owning entity, also when that is 0.</summary>
    public SpEffectObject? CreateEffectObj(
        int pId, string poolName, TimeModel tModel, int entityId, SceneObject? root = null, ActionRoleSt? role = null) =>
        Take(pId, entityId, root, role)?.Create(poolName, tModel);

    /// <summary>Creates an effect from a row itself, on a scene layer, as a child of the root and without its sounds.</summary>
    public SpEffectObject? CreateEffectObj(HeroEffSt? cfg, string poolName, TimeModel tModel, SceneObject? root, int effLayer)
    {
        SpEffectObject? effect = cfg == null ? null : Take(cfg, null, root, null);
        effect?.SpGameLayer = effLayer;
        return effect?.CreateSimple(poolName, tModel);
    }

    public SpEffectObject? GetEffectObj(int objId) => m_dicSpObjs.GetValueOrDefault(objId);

    /// <inheritdoc cref="DelEffectObj(int, bool, bool)"/>
    public bool DelEffectObj(SpEffectObject? effect, bool clear = false) =>
        effect != null && GetEffectObj(effect.SpObjId) == effect && DelEffectObj(effect.SpObjId, clear);

    /// <summary>Marks an effect for deletion; false when it is gone or already marked.</summary>
    /// <param name="clear">Whether it goes without leaving its death child.</param>
    /// <param name="delRef">Whether it leaves its owner's list at once.</param>
    public bool DelEffectObj(int id, bool clear = false, bool delRef = true)
    {
        if (GetEffectObj(id) is not { DelMark: false } effect)
            return false;
        m_lisDelBuf.Add(id);
        if (delRef && effect.HoldEntityId != 0)
            m_dicEntity.GetValueOrDefault(effect.HoldEntityId)?.Remove(id);
        (effect.DelMark, effect.ClearMark) = (true, clear);
        return true;
    }

    /// <summary>Deletes every effect of an owner; false when it has no list.</summary>
    public bool DelEntityEffect(int entity, bool clear)
    {
        if (!m_dicEntity.Remove(entity, out List<int>? ids))
            return false;
        foreach (int id in ids)
            DelEffectObj(id, clear, delRef: false);
        return true;
    }

    /// <summary>Deletes an owner's effects of one row.</summary>
    public void DelEntityEffect(int entity, int EffPid, bool clear)
    {
        if (!m_dicEntity.TryGetValue(entity, out List<int>? ids))
            return;
        foreach (int id in ids)
        {
            if (GetEffectObj(id)?.Config?.id == EffPid)
                DelEffectObj(id, clear, delRef: false);
        }
    }

    /// <summary>Clears the live effects of a time model. Those created since the last update are spared.</summary>
    public void DelModelEffectObj(TimeModel tModel)
    {
        foreach (SpEffectObject effect in m_lisSpObjs)
        {
            if (effect.ETimeModel == tModel)
                DelEffectObj(effect.SpObjId, clear: true);
        }
    }

    // Hot path.
    public void OnUpdate(float deltaTime)
    {
        JoinNew();
        foreach (SpEffectObject effect in m_lisSpObjs)
            effect.OnUpdate();
        RemoveMarked();
    }

    /// <summary>Forgets every effect without deleting it.</summary>
    public void Clear()
    {
        m_lisAddBuf.Clear();
        m_lisDelBuf.Clear();
        m_dicEntity.Clear();
        m_lisSpObjs.Clear();
        m_dicSpObjs.Clear();
    }

    private SpEffectObject? Take(int rowId, int? owner, SceneObject? root, ActionRoleSt? role) =>
        ConfigManager.Instance.DicHeroEff.TryGetValue(rowId, out HeroEffSt? row) ? Take(row, owner, root, role) : null;

    private SpEffectObject Take(HeroEffSt row, int? owner, SceneObject? root, ActionRoleSt? role)
    {
        int id = m_iInitId++;
        SpEffectObject effect = spObjPool.Pop();
        effect.Assign(id, row, owner ?? 0, root, role);
        m_lisAddBuf.Add(id);
        m_dicSpObjs[id] = effect;
        if (owner is { } entity)
        {
            if (!m_dicEntity.TryGetValue(entity, out List<int>? ids))
                m_dicEntity[entity] = ids = ListPool<int>.Get();
            ids.Add(id);
        }

        return effect;
    }

    private void JoinNew()
    {
        foreach (int id in m_lisAddBuf)
        {
            if (m_dicSpObjs.TryGetValue(id, out SpEffectObject? effect))
                m_lisSpObjs.Add(effect);
        }

        m_lisAddBuf.Clear();
    }

    private void RemoveMarked()
    {
        // What is marked during the removals waits for the next update, by when it has joined.
        int count = m_lisDelBuf.Count;
        for (int i = 0; i < count; i++)
        {
            if (!m_dicSpObjs.TryGetValue(m_lisDelBuf[i], out SpEffectObject? effect) || !m_lisSpObjs.Remove(effect))
                continue;
            effect.OnDestroy();
            m_dicSpObjs.Remove(effect.SpObjId);
            Unlist(effect);
            spObjPool.Push(effect);
        }

        m_lisDelBuf.RemoveRange(0, count);
    }

    private void Unlist(SpEffectObject effect)
    {
        if (!m_dicEntity.TryGetValue(effect.HoldEntityId, out List<int>? ids))
            return;
        ids.Remove(effect.SpObjId);
        if (ids.Count == 0 && m_dicEntity.Remove(effect.HoldEntityId))
            ListPool<int>.Release(ids);
    }
}
