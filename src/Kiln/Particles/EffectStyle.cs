namespace Kiln;

/// <summary>
/// On the root of an effect: the few values in which its variants differ. They are applied once, when the object is made, so
/// code may still change layers and orders afterwards.
/// </summary>
public sealed class EffectStyle : Component
{
    /// <summary>The sorting layer of every renderer below; null leaves them their own.</summary>
    [Authored] public string? Layer { get; set; }

    /// <summary>Added to each renderer's sorting order.</summary>
    [Authored] public int Order { get; set; }

    /// <summary>Scales the children, since the root's own scale belongs to whoever places the effect.</summary>
    [Authored] public float Size { get; set; } = 1f;

    /// <summary>Multiplied into every colour.</summary>
    [Authored] public Color? Tint { get; set; }

    protected override void Created()
    {
        foreach (SceneObject child in Node.Children)
        {
            child.LocalPosition *= Size;

            // Code may also set the scale of an emitter's object, so the emitter takes the size into its own lengths.
            if (child.Get<ParticleEmitter>() is { } emitter)
                emitter.Enlarge(Size);
            else
                child.LocalScale *= Size;
        }

        foreach (Renderer renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = Layer ?? renderer.SortingLayer;
            renderer.SortingOrder += Order;
            if (Tint is { } tint)
                renderer.Overrides.SetColor(Shader.TintColor, tint);
        }

        // A copy of this object starts from the styled values.
        (Layer, Order, Size) = (null, 0, 1f);
    }
}
