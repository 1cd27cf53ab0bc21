namespace Kiln;

/// <summary>How the picture of a particle lies.</summary>
public enum ParticleFacing
{
    /// <summary>Square to the viewer.</summary>
    Billboard,

    /// <summary>Square to the viewer, with its x along its motion and drawn out by the length and velocity scales.</summary>
    Stretched,

    /// <summary>In the x-y plane of the emitter.</summary>
    Local,

    /// <summary>Square to the viewer, with its x along the way that the emitter last moved: a missile.</summary>
    Travel,
}
