/*
 * Compares the zone overlaps of this report with those of the one before and tells listeners only
 * of new pairs. `Report` first gathers every pair, then calls out through `Tell`, so a pair must
 * be absent from one report before it can be announced again.
 */
namespace Kiln;

/// <summary>Tells each <see cref="IZoneListener"/> of the bodies' colliders that have begun to overlap its zones.</summary>
internal sealed class ZoneWatch
{
    private readonly List<FlatCollider> _visitors = [];
    private List<Visit> _visits = [];
    private List<Visit> _earlier = [];

    /// <summary>
    /// Forgetting the pairs makes overlaps that still last count as new in the next report.
    /// </summary>
    public void Clear() => _visits = [];

    public void Report(List<FlatCollider> colliders)
    {
        (_earlier, _visits) = (_visits, _earlier);
        List<Visit> visits = _visits;
        visits.Clear();
        _visitors.Clear();
        foreach (FlatCollider collider in colliders)
        {
            if (collider.Body != null)
                _visitors.Add(collider);
        }

        foreach (FlatCollider zone in colliders)
        {
            if (!zone.IsTrigger || zone.Node.Get<IZoneListener>() == null)
                continue;
            foreach (FlatCollider visitor in _visitors)
            {
                if (zone.Body != visitor.Body && zone.Touches(visitor))
                    visits.Add(new Visit(zone, visitor));
            }
        }

        // Only now, since a listener may change the colliders.
        foreach (Visit visit in visits)
        {
            if (!_earlier.Contains(visit))
                Tell(visit);
        }
    }

    private static void Tell(Visit visit)
    {
        // The copy lets a listener add or remove components during the loop; the checks below skip
        // whatever an earlier listener destroyed.
        foreach (Component component in visit.Zone.Node.Components.ToArray())
        {
            if (component is IZoneListener listener && component.IsAlive() && visit.Visitor.IsAlive())
                Log.Guard(() => listener.ZoneEntered(visit.Visitor));
        }
    }

    private readonly record struct Visit(FlatCollider Zone, FlatCollider Visitor);
}
