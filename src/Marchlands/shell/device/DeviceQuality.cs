/*
 * Writes a complete set of graphics settings for the low, middle or high preset, then runs the
 * registered callbacks. ChangeQuality takes the preset as a value and also caps the shader detail.
 * The three methods named after a preset go straight to Apply, so they leave that cap as it was.
 * Apply writes every setting each time, including those that are equal in all presets, so the
 * result does not depend on the preset before.
 */
namespace Marchlands;

/// <summary>Applies one of three graphics presets at run time.</summary>
public sealed class DeviceQuality
{
    private const int LowShaderDetail = 300;
    private const int FullShaderDetail = 1000;

    private QualityEnum m_currentQuality = QualityEnum.High;
    /// <summary>
    /// Null while no callback is registered, which is why Apply invokes it conditionally.
    /// </summary>
    private Action<QualityEnum>? m_changeQualityAction;

    /// <summary>The screen's size when this object was made.</summary>
    public readonly Vector2 m_originalResolution = Screen.Size;

    /// <summary>Adds a callback that runs after a preset was applied.</summary>
    public void RegisterAction(Action<QualityEnum> callback) => m_changeQualityAction += callback;

    /// <summary>
    /// Delegates are compared by method and target, so an equal callback is enough; one that was
    /// not registered changes nothing.
    /// </summary>
    public void UnRegisterAction(Action<QualityEnum> callback) => m_changeQualityAction -= callback;

    public void ChangeQuality(QualityEnum quality)
    {
        m_currentQuality = quality;
        // Without this check Pick would treat an undefined number, such as 7, as the low preset.
        if (!Enum.IsDefined(quality))
            return;

        Apply(quality);
        // Middle shares the full shader detail with High; only Low is cut down to 300.
        Shading.MaxDetail = quality == QualityEnum.Low ? LowShaderDetail : FullShaderDetail;
    }

    public void ChangeHighQuality() => Apply(QualityEnum.High);

    public void ChangeMiddleQuality() => Apply(QualityEnum.Middle);

    public void ChangeLowQuality() => Apply(QualityEnum.Low);

    private void Apply(QualityEnum preset)
    {
        var settings = Quality.Current;
        // All presets select the same level, and differ through the individual settings below.
        settings.Level = 3;
        settings.PixelLights = 2;
        settings.Anisotropic = Pick(AnisotropicMode.Forced, AnisotropicMode.On, AnisotropicMode.Off);
        settings.DroppedMipLevels = 0;
        settings.AntiAliasingSamples = Pick(2, 1, 0);
        settings.SoftParticles = false;
        settings.LiveReflections = false;
        settings.BillboardsFaceCameraPosition = preset == QualityEnum.High;
        settings.FixedDpiFactor = 1;
        settings.Shadows = Pick(ShadowKind.HardAndSoft, ShadowKind.Hard, ShadowKind.None);
        settings.ShadowDetail = Pick(ShadowDetail.High, ShadowDetail.Medium, ShadowDetail.Low);
        settings.ShadowFit = Pick(ShadowFit.Close, ShadowFit.Stable, ShadowFit.Stable);
        settings.ShadowDistance = 150;
        settings.DistanceShadowMask = preset == QualityEnum.High;
        settings.ShadowNearOffset = 2;
        settings.ShadowCascades = 0;
        settings.BonesPerVertex = Pick(4, 2, 1);
        settings.VSyncCount = 0;
        settings.DetailBias = 0;
        settings.MaxDetailLevel = 0;
        settings.ParticleRayBudget = Pick(256, 64, 4);
        settings.UploadSliceMilliseconds = 2;
        settings.UploadBufferMegabytes = 4;
        // Exactly one keyword ends up on: for Middle, Low and High are switched off, which clears
        // the keyword of the preset before.
        foreach (var keyword in Enum.GetValues<QualityEnum>())
            Shading.SetKeyword(keyword.ToString(), keyword == preset);
        m_changeQualityAction?.Invoke(m_currentQuality);

        // The order of the arguments is high, middle, low, so Pick(4, 2, 1) gives 2 for Middle.
        T Pick<T>(T high, T middle, T low) => preset == QualityEnum.High ? high : preset == QualityEnum.Middle ? middle : low;
    }
}
