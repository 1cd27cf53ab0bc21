/*
 * Chooses the frame rate, the quality level and the resolution by sorting the device into strong
 * or weak. InitDeviceSetting applies all three, and each step asks IsLowDevice where it needs the
 * level, which GetDeviceLevel works out once and then keeps. The frame rate differs from the other
 * two in that a stored preference overrides the device's level.
 */
using System.Globalization;

namespace Marchlands;

/// <summary>Fits the client to its device: frame rate, quality, resolution, the soft keyboard and the background.</summary>
public sealed partial class DeviceOperatMgr : ComponentSingleton<DeviceOperatMgr>
{
    private const string FrameRateKey = "targetFrameRate";

    /// <summary>
    /// None means not worked out yet; GetDeviceLevel replaces it with High or Low on its first
    /// call.
    /// </summary>
    private DeviceLevel _deviceLevel;

    public void InitDeviceSetting()
    {
        SetTargetFrameRate();
        SetGameQuality();
        SetScreenResolution();
    }

    public DeviceLevel GetDeviceLevel()
    {
        if (_deviceLevel == DeviceLevel.None)
        {
            // All three conditions must hold: exactly 2048 MB is still weak, exactly 2000 MHz is
            // enough, and at least four processors are needed.
            bool isStrong = Device.Facts is { MemoryMegabytes: > 2048, ProcessorMegahertz: >= 2000, ProcessorCount: > 3 };
            _deviceLevel = isStrong ? DeviceLevel.High : DeviceLevel.Low;
        }

        return _deviceLevel;
    }

    public bool IsLowDevice() => GetDeviceLevel() != DeviceLevel.High;

    /// <summary>Applies the player's choice ("0", "1" or "2"); on the first run the device's level makes it.</summary>
    public void SetTargetFrameRate()
    {
        string choice = Preferences.GetText(FrameRateKey);
        // The device's level is stored as if the player had chosen it, so later runs read it back
        // instead of deciding again.
        if (choice.Length == 0)
            Preferences.SetText(FrameRateKey, choice = IsLowDevice() ? "1" : "2");

        // Text that is no number counts as 1, and numbers other than 0 and 2 fall to the default,
        // so both give 30 frames.
        Screen.TargetFrameRate = (int.TryParse(choice, CultureInfo.InvariantCulture, out int number) ? number : 1) switch
        {
            0 => 15,
            2 => 60,
            _ => 30,
        };
    }

    public void SetGameQuality()
    {
        bool isLow = IsLowDevice();
        var quality = Quality.Current;
        quality.Level = isLow ? 0 : 3;
        // The enum's names serve as the shader keywords, so renaming a member changes which
        // keyword is set here.
        Shading.SetKeyword(nameof(QualityEnum.Low), isLow);
        Shading.SetKeyword(nameof(QualityEnum.High), !isLow);
        Log.Info($"Quality,Level:{quality.Level}, Name:{quality.LevelName}, " +
                 $"vSyncCount:{quality.VSyncCount},blendWeights:{quality.BonesPerVertex}");
    }

    /// <summary>Caps a phone's screen at 1080 lines, a weak one's at 720. Desktops and emulators are left alone.</summary>
    public void SetScreenResolution()
    {
        string processor = Device.Facts.ProcessorName;
        if (processor.Contains("intel", StringComparison.OrdinalIgnoreCase) ||
            processor.Contains("amd", StringComparison.OrdinalIgnoreCase))
            return;

        Log.Warn($"Screen:{Screen.Width},{Screen.Height}, {GetDeviceLevel()},{Device.Facts.Platform},{processor}");
        int lines = IsLowDevice() ? 720 : 1080;
        // Only ever shrinks, and scales the width by the same ratio to keep the picture's shape:
        // 2400 by 1440 on a strong device becomes 1800 by 1080.
        if (Screen.Height > lines)
            Screen.SetResolution(Screen.Width * lines / Screen.Height, lines);
    }
}
