namespace Marchlands;

/// <summary>One steering behaviour of the <see cref="Vehicle"/> on the same object. It counts while it is enabled.</summary>
public abstract class SteerBase : Component
{
    /// <summary>Called on the first evaluation without a force after one with a force.</summary>
    public Action<SteerBase>? OnArrival;

    protected bool m_bReportArrival;
    protected Vehicle m_pVehicle = null!;

    public float Weight { get; set; } = 1f;

    public virtual string CName => SteerName.NameSteerBase;

    /// <summary>Evaluates the behaviour, and reports an arrival.</summary>
    public Vector3 Force
    {
        get
        {
            Vector3 force = CalculateForce();
            bool pulls = !force.Near(Vector3.Zero);
            if (!pulls && m_bReportArrival)
                OnArrival?.Invoke(this);
            m_bReportArrival = pulls;
            return force;
        }
    }

    public void Init(Vehicle v) => m_pVehicle = v;

    public abstract Vector3 CalculateForce();
}
