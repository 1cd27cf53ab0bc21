using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>One of a player's armies, from leaving the castle until it is back.</summary>
internal sealed class Army(Account owner, SendMarch orders, MapTile home)
{
    /// <summary>Tiles a second.</summary>
    public const double Speed = 0.8;

    private const int LordUnit = 3001, DrakeSkill = 3401;

    public long GroupId { get; } = MarchBoard.NextId();

    public Account Owner => owner;

    public MarchOrder Order => orders.Order;

    public MapTile Goal => new(orders.X, orders.Y);

    public bool Returning { get; private set; }

    /// <summary>Its present march, or the last one while it stays at its goal.</summary>
    public WalkRobot March { get; private set; } = new();

    /// <summary>When what it is doing ends, in milliseconds.</summary>
    public long BusyUntil { get => Math.Max(field, March.OverTime); set; }

    public CastleLandInfo Lord => Lands.Castle(home, owner).CastleInfo;

    public WalkRobot PlanOutward() => Plan(home, Goal);

    /// <param name="castle">Where the castle stands by now.</param>
    public WalkRobot PlanHomeward(MapTile castle)
    {
        Returning = true;
        WalkRobot march = Plan(Goal, castle);
        (march.RunType, march.IsGetResHome, march.IsScoutHome) = ((int)MarchLook.Homeward, 1, Order == MarchOrder.Scout ? 1 : 0);
        return march;
    }

    public OwnArmy Describe() =>
        new() { GroupId = GroupId, Order = Order, Returning = Returning, OverTime = BusyUntil, X = Goal.X, Y = Goal.Y };

    private WalkRobot Plan(MapTile from, MapTile to)
    {
        March = MarchBoard.Plan(Lord, from, to, Order switch
        {
            MarchOrder.Gather => MarchLook.Gather,
            MarchOrder.Scout => MarchLook.Scout,
            MarchOrder.Camp => MarchLook.Occupy,
            MarchOrder.Explore => MarchLook.LedByHero,
            MarchOrder.Occupy => MarchLook.Wonder,
            MarchOrder.Reinforce => MarchLook.Reinforce,
            _ => MarchLook.Attack,
        });
        (March.GroupId, March.KingHeroProtoId) = (GroupId, LordUnit);
        if (orders.OnDrake)
            March.PetSkillId.Add(DrakeSkill);
        return March;
    }
}
