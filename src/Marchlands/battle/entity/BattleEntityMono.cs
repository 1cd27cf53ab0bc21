namespace Marchlands;

/// <summary>Links a scene object to its entity, which leaves when the object is destroyed.</summary>
public sealed class BattleEntityMono : Component
{
    /// <summary>A copy of the entity's state number, for inspection only.</summary>
    public int CurState;

    private BattleEntity? m_pBEntity;

    public BattleEntity? Entity
    {
        get => m_pBEntity;
        set => m_pBEntity = value;
    }

    public void Init(BattleEntity entity) => Entity = entity;

    protected override void Destroyed()
    {
        if (Entity != null)
            BattleEntityFactory.Instance.DestroyEntity(Entity.Id);
    }
}
