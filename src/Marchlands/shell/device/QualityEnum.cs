namespace Marchlands;

/// <summary>The graphics presets of <see cref="DeviceQuality"/>. Each name is also a shader keyword.</summary>
public enum QualityEnum
{
    Low = 0,
    Middle = 1,
    High = 2,
}
