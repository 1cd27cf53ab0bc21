namespace Kiln;

// Contacts are measured on the outlines when they are asked for, so they hold right after an object has been moved by hand.
public abstract partial class FlatCollider
{
    // The solver leaves a thin skin between obstacles that rest on one another.
    private const float ContactGap = 0.025f;

    // How far below a one-way collider's top a shape may reach and still be carried by it.
    private const float OneWayDepth = 0.1f;

    /// <summary>How much it brakes what slides along it. Two colliders meet at the geometric mean of theirs.</summary>
    [Authored]
    public float Friction { get; set; } = 0.4f;

    /// <summary>Makes it a platform that carries what comes from above and lets everything else pass.</summary>
    [Authored]
    public bool OneWay { get; set; }

    /// <summary>The working body that it belongs to, on its object or above; null for a fixed obstacle or zone.</summary>
    internal FlatBody? Body => Node.GetInParents<FlatBody>() is { IsSimulated: true } body ? body : null;

    /// <summary>
    /// Writes the obstacles that it touches and the zones that it overlaps, as many as fit, and answers how many.
    /// </summary>
    public int GetContacts(Span<FlatCollider?> contacts)
    {
        List<FlatCollider> all = Engine.Service<ColliderRegistry>().Flat;
        if (!all.Contains(this))
            return 0;

        FlatBody? body = Body;
        int count = 0;
        for (int i = 0; i < all.Count && count < contacts.Length; i++)
        {
            if (all[i] != this && Touches(all[i]) && (body == null || all[i].Body != body))
                contacts[count++] = all[i];
        }

        return count;
    }

    internal bool Touches(FlatCollider other)
    {
        var registry = Engine.Service<ColliderRegistry>();
        bool solid = !IsTrigger && !other.IsTrigger;
        return Outlines.AreWithin(
            WorldOutline(registry.Corners), other.WorldOutline(registry.OtherCorners), solid ? ContactGap : 0)
            && !(solid && Passes(other));
    }

    /// <summary>Whether either is a one-way platform that does not carry the other.</summary>
    internal bool Passes(FlatCollider other) => LetsPass(other) || other.LetsPass(this);

    private bool LetsPass(FlatCollider other) => OneWay && other.Bounds.Min.Y < Bounds.Max.Y - OneWayDepth;
}
