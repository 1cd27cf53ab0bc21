using Kiln;
using Marchlands;

namespace Sample.Demo;

/// <summary>Makes the tower and the rolling stone for the Workshop's scripts, since no battle makes either.</summary>
public sealed class SiegeExhibits
{
    private const TimeModel Model = TimeModel.SiegeStage;
    private const int StoneEffect = 5061;
    private const int BlowEffect = 1005;

    private static readonly Vector3 BeforeTheGate = new(-3f, 0f, -2f);

    private readonly List<int> _entityIds = [];
    private readonly EntitySiegeTower _tower;

    public SiegeExhibits()
    {
        _tower = Make<EntitySiegeTower>();
        _tower.OnCreate(Scenes.Find("fangyuta1"));
    }

    /// <summary>Answers the hit points that the tower has afterwards.</summary>
    public int StrikeTower(int damage)
    {
        _tower.TakeDmg(damage);
        SpEffectObject? blow = SpEffectMgr.Instance.CreateEffectObj(BlowEffect, SiegeDef.PoolSiege, Model);
        blow?.GameObj?.Position = _tower.GetPos() - Vector3.UnitZ;
        return _tower.Hp;
    }

    public void RollStone()
    {
        var stone = Make<EntityRockStone>();
        stone.EntityAttr.AddObject(Attr.BornPos, BeforeTheGate);
        stone.EntityAttr.AddObject(Attr.BornAngle, Vector3.Zero);
        stone.OnCreate(StoneEffect);
    }

    /// <summary>The siege takes down only what it has made itself.</summary>
    public void Clear() => _entityIds.ForEach(id => BattleEntityFactory.Instance.DestroyEntity(id));

    private T Make<T>() where T : BattleEntity, new()
    {
        T entity = BattleEntityFactory.Instance.CreateBtEntity<T>(Model);
        _entityIds.Add(entity.Id);
        return entity;
    }
}
