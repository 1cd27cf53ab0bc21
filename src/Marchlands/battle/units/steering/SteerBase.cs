namespace Marchlands;

/// <summary>One steering behaviour of the <see cref="Vehicle"/> on the same object. It counts while it is enabled.</summary>
public abstract class SteerBase : Component
{
    /// <summary>Called on the first evaluation without a force after one with a force.</summary>
    public Action<SteerBase>? OnArrival;

    protected float m_fWeight = 1f;

    /// <summary>The force of the last evaluation.</summary>
    protected Vector3 m_v3Force;

    protected bool m_bReportArrival;
    protected Vehicle m_pVehicle = null!;

    public float Weight
    {
        get => m_fWeight;
        set => m_fWeight = value;
    }

    public virtual string CName => SteerName.NameSteerBase;

    /// <summary>Evaluates the behaviour, and reports an arrival.</summary>
    public Vector3 Force
    {
        get
        {
            m_v3Force = CalculateForce();
            bool pulls = !m_v3Force.Near(Vector3.Zero);
            if (!pulls && m_bReportArrival)
                OnArrival?.Invoke(this);
            m_bReportArrival = pulls;
            return m_v3Force;
        }
    }

    public void Init(Vehicle v) => m_pVehicle = v;

    public abstract Vector3 CalculateForce();
}
