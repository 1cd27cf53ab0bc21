/*
 * Sums one push per neighbour that the vehicle's radar has listed, and returns zero when there is
 * no radar or no neighbour.
 */
namespace Marchlands;

/// <summary>Pushes away from the radar's neighbours, the more the nearer they are.</summary>
public sealed class SteerSeparation : SteerBase
{
    private const float LeastDistance = 0.0001f;

    public float m_fDisFactor = 1f;
    public float m_fComfortDis = 1f;
    public bool m_bLockY = true;

    public override string CName => SteerName.NameSteerSeparation;

    public override Vector3 CalculateForce()
    {
        Vector3 sum = Vector3.Zero;
        List<SceneObject>? neighbours = m_pVehicle.Neighbors;
        for (int i = 0; i < neighbours?.Count; i++)
        {
            Vector3 away = m_pVehicle.Postion - neighbours[i].Position;
            if (m_bLockY)
                away.Y = 0f;
            // Keeps the division below finite when two objects share a position.
            float distance = MathF.Max(away.Length(), LeastDistance);
            // A unit direction divided by the distance: a neighbour at 0.5 pushes with 2, one at 2
            // with 0.5.
            sum += away.Normalized() / distance;
            if (distance < m_fComfortDis)
                sum *= m_fDisFactor;
        }

        return sum;
    }
}
