namespace Marchlands;

/// <summary>How strong the device is.</summary>
public enum DeviceLevel
{
    None = 0,
    Low = 1,
    Normal = 2,
    High = 3,
}
