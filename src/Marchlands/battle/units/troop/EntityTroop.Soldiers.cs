namespace Marchlands;

// Finding, counting and picking soldiers.
public sealed partial class EntityTroop
{
    private const float FarthestClose = 999f;

    private readonly List<EntitySoldier> m_lisSolider = [];
    private readonly List<EntitySoldier> m_AliveSolider = [];

    /// <summary>Every soldier, living or not, in order of creation.</summary>
    public List<EntitySoldier> GetAllChild(bool bfresh = false)
    {
        if (bfresh)
        {
            m_lisSolider.Clear();
            m_lisSolider.AddRange(m_lisChild.OfType<EntitySoldier>());
        }

        return m_lisSolider;
    }

    /// <summary>
    /// The living soldiers, in a list that the next call rebuilds: do not change their states while walking it.
    /// </summary>
    public List<EntitySoldier> GetAliveChild()
    {
        m_AliveSolider.Clear();
        foreach (EntitySoldier soldier in m_lisSolider)
        {
            if (soldier.Alive)
                m_AliveSolider.Add(soldier);
        }

        return m_AliveSolider;
    }

    public void SoldierAliveChange(EntitySoldier s, bool alive)
    {
        if (!alive)
            m_AliveSolider.Remove(s);
        else if (!m_AliveSolider.Contains(s))
            m_AliveSolider.Add(s);
    }

    /// <summary>The living soldiers that may be picked to die.</summary>
    public List<EntitySoldier> GetFreeSoldier() =>
        m_lisSolider.FindAll(static soldier => soldier.Alive && !soldier.InPerformDead);

    public EntitySoldier? GetCloseSoldier(Vector3 pos) => Nearest(pos, FarthestClose);

    public EntitySoldier? GetRandomAliveSoldier() =>
        GetAliveChild() is { Count: > 0 } living ? living[Draw(0, living.Count)] : null;

    public bool AliveSoldierInState(int state) => m_lisSolider.TrueForAll(soldier => !soldier.Alive || soldier.CurState == state);

    public bool AllSoldierInState(int state) => m_lisSolider.TrueForAll(soldier => soldier.CurState == state);

    // Hot path.
    public override Vector3 GetPos()
    {
        (Vector3 sum, int count) = (Vector3.Zero, 0);
        foreach (EntitySoldier soldier in m_lisSolider)
        {
            if (soldier.Alive)
                (sum, count) = (sum + soldier.Pos, count + 1);
        }

        return sum / Math.Max(count, 1);
    }

    public override Vector3 GetClosePos(Vector3 myPos) => Nearest(myPos, float.MaxValue)?.Pos ?? myPos;

    public override List<Vector3> GetAliveChildPos() => GetAliveChild().ConvertAll(soldier => soldier.Pos);

    public override Vector3 GetRandomPos(Vector3 atkPos) => GetRandomUnit().GetPos();

    public override EntityUnit GetRandomUnit() => GetRandomAliveSoldier() ?? (EntityUnit)this;

    public void RandomDeadSoldier(int count, Vector3 atkPos)
    {
        List<EntitySoldier> candidates = GetFreeSoldier();
        for (int i = 0; i < count && i < candidates.Count; i++)
            Pick(candidates, i).ChangeState(SoldierState.Die, true, atkPos);
    }

    public void RandomFlashSoldier(int count)
    {
        List<EntitySoldier> living = GetAliveChild();
        for (int i = 0; i < count && i < living.Count; i++)
            Pick(living, i).FlashWhite();
    }

    /// <summary>Puts some of the living soldiers into a state: those from one place in their list up to another.</summary>
    internal void Order(int soldierState, int from = 0, int until = int.MaxValue)
    {
        int place = 0;
        foreach (EntitySoldier soldier in m_lisSolider)
        {
            if (!soldier.Alive)
                continue;
            if (place >= from && place < until)
                soldier.ChangeState(soldierState);
            place++;
        }
    }

    // The last soldier is drawn only when no other is left, which makes it the last one standing.
    private static int Draw(int from, int count) => from < count - 1 ? Rng.Range(from, count - 1) : from;

    // Draws among the soldiers from a place on, and swaps the pick into that place.
    private static EntitySoldier Pick(List<EntitySoldier> soldiers, int place)
    {
        int drawn = Draw(place, soldiers.Count);
        (soldiers[place], soldiers[drawn]) = (soldiers[drawn], soldiers[place]);
        return soldiers[place];
    }

    // Hot path.
    private EntitySoldier? Nearest(Vector3 point, float within)
    {
        EntitySoldier? nearest = null;
        foreach (EntitySoldier soldier in m_lisSolider)
        {
            if (soldier.Alive && SlgDef.GetDisXZ(soldier.Pos, point) is var distance && distance < within)
                (nearest, within) = (soldier, distance);
        }

        return nearest;
    }
}
