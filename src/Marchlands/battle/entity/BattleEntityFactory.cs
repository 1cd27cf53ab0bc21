using Kiln.Lua;

namespace Marchlands;

/// <summary>
/// Makes, registers and runs all battle entities. Additions and removals wait for the next step, so that the registry never
/// changes while it is walked.
/// </summary>
public sealed partial class BattleEntityFactory : Singleton<BattleEntityFactory>
{
    private const int FirstId = 5000;
    private const int BulletPoolCapacity = 20;

    private int m_iInitId = FirstId;
    private readonly List<int> m_lisRemoveId = [];
    private readonly List<int> m_lisAddId = [];
    private readonly List<BattleEntity> m_lisAddEntity = [];
    private readonly Dictionary<int, BattleEntity> m_dicAllBtEntity = [];
    private readonly ObjPool<EntityBullet> bulletPool = new(ObjPoolName.BulletObj, BulletPoolCapacity);

    /// <summary>How many entities there are, those that wait to enter or leave included.</summary>
    public int Count => m_dicAllBtEntity.Count + m_lisAddEntity.Count;

    /// <summary>Makes an entity. The caller fills its attributes and then calls its OnCreate.</summary>
    public T CreateBtEntity<T>(TimeModel tModel) where T : BattleEntity, new() => Admit(new T(), tModel);

    /// <summary>A projectile from the pool, under a new id.</summary>
    public EntityBullet GetBulletEntity(TimeModel tModel) => Admit(bulletPool.Pop(), tModel);

    public void BackBulletEntity(EntityBullet bullet) => bulletPool.Push(bullet);

    /// <summary>The registered or pending entity of an id; a miss is logged.</summary>
    public BattleEntity? GetBtEntity(int id)
    {
        BattleEntity? entity = m_dicAllBtEntity.GetValueOrDefault(id) ?? FindPending(id);
        if (entity == null)
            Debugger.LogFormat("{0} 的实体没有找到", id);
        return entity;
    }

    /// <summary>Marks an entity, which leaves at the next step. True only when it was registered.</summary>
    public bool DestroyEntity(int id)
    {
        bool registered = m_dicAllBtEntity.TryGetValue(id, out BattleEntity? entity);
        if ((entity ?? FindPending(id)) is { } leaving)
        {
            m_lisRemoveId.Add(id);
            leaving.DestroyFlag = true;
        }

        return registered;
    }

    public void ClearAll()
    {
        foreach (int id in m_dicAllBtEntity.Keys)
            DestroyEntity(id);
    }

    /// <summary>The registered entities of exactly this kind.</summary>
    public List<T> GetTypeEntity<T>(Type eType) where T : BattleEntity =>
        [.. m_dicAllBtEntity.Values.Where(entity => entity.GetType() == eType).OfType<T>()];

    // Hot path.
    public void OnUpdate(float deltaTime)
    {
        ApplyAdditions();
        ApplyRemovals();
        foreach (BattleEntity entity in m_dicAllBtEntity.Values)
        {
            try
            {
                entity.OnUpdate(deltaTime);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>Makes nothing and never calls back.</summary>
    public EntityActor? CreateHero(int unitBaseId, LuaFunction? loadDoneDo) => null;

    /// <summary>Makes nothing.</summary>
    public EntityActor? CreateHomeHero(int unitBaseId) => null;

    private static void Dismiss(BattleEntity entity) => Log.Guard(static leaving => leaving.OnDestroy(), entity);

    private T Admit<T>(T entity, TimeModel model) where T : BattleEntity
    {
        entity.Init(m_iInitId, model);
        entity.DestroyFlag = false;
        m_lisAddId.Add(m_iInitId++);
        m_lisAddEntity.Add(entity);
        return entity;
    }

    private BattleEntity? FindPending(int id) => m_lisAddId.IndexOf(id) is >= 0 and var index ? m_lisAddEntity[index] : null;

    private void ApplyAdditions()
    {
        for (int i = 0; i < m_lisAddId.Count; i++)
        {
            if (m_lisRemoveId.Contains(m_lisAddId[i]))
                Dismiss(m_lisAddEntity[i]);
            else
                m_dicAllBtEntity.Add(m_lisAddId[i], m_lisAddEntity[i]);
        }

        m_lisAddId.Clear();
        m_lisAddEntity.Clear();
    }

    private void ApplyRemovals()
    {
        // The list grows meanwhile: an entity that leaves takes its children along.
        for (int i = 0; i < m_lisRemoveId.Count; i++)
        {
            if (!m_dicAllBtEntity.TryGetValue(m_lisRemoveId[i], out BattleEntity? entity))
                continue;
            Dismiss(entity);
            m_dicAllBtEntity.Remove(m_lisRemoveId[i]);
        }

        m_lisRemoveId.Clear();
    }
}
