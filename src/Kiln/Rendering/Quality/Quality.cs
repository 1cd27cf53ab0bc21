namespace Kiln;

/// <summary>
/// The graphics settings that a game chooses for a device. They are kept for it to read back; drawing is the same.
/// </summary>
public sealed class Quality : EngineService
{
    private static readonly string[] LevelNames = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    private int _level = 3;

    public static Quality Current => Engine.Service<Quality>();

    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, LevelNames.Length - 1);
    }

    public string LevelName => LevelNames[_level];

    public int PixelLights { get; set; }

    public AnisotropicMode Anisotropic { get; set; }

    public int DroppedMipLevels { get; set; }

    public int AntiAliasingSamples { get; set; }

    public bool SoftParticles { get; set; }

    public bool LiveReflections { get; set; }

    public bool BillboardsFaceCameraPosition { get; set; }

    public float FixedDpiFactor { get; set; } = 1;

    public ShadowKind Shadows { get; set; }

    public ShadowDetail ShadowDetail { get; set; }

    public ShadowFit ShadowFit { get; set; }

    public float ShadowDistance { get; set; }

    /// <summary>Whether baked shadows take over only beyond the shadow distance.</summary>
    public bool DistanceShadowMask { get; set; }

    public float ShadowNearOffset { get; set; }

    public int ShadowCascades { get; set; }

    public int BonesPerVertex { get; set; } = 4;

    public int VSyncCount { get; set; }

    public float DetailBias { get; set; } = 1;

    public int MaxDetailLevel { get; set; }

    public int ParticleRayBudget { get; set; }

    public int UploadSliceMilliseconds { get; set; }

    public int UploadBufferMegabytes { get; set; }
}
