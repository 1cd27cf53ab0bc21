namespace Kiln;

/// <summary>What the game can learn about the device. The host fills it in, and may change it while the game runs.</summary>
public sealed class DeviceFacts
{
    public string Platform { get; set; } = "Android";

    /// <summary>Whether the game should behave as on a phone.</summary>
    public bool IsMobile { get; set; }

    public string AppId { get; set; } = "com.marlowen.marchlands";

    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    public int MemoryMegabytes { get; set; } = 8192;

    public int ProcessorMegahertz { get; set; } = 2400;

    public int ProcessorCount { get; set; } = 8;

    /// <summary>A desktop's name contains its maker's, by which the game tells it from a phone.</summary>
    public string ProcessorName { get; set; } = "Intel-compatible processor";

    public string UserName { get; set; } = "player";

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>The screen pixels that a soft keyboard covers.</summary>
    public int KeyboardHeight { get; set; }

    /// <summary>When set, it is answered in place of the real free space of the data folder.</summary>
    public long? FreeMegabytes { get; set; }

    /// <summary>The ids of the other apps on the device.</summary>
    public HashSet<string> InstalledPackages { get; } = new(StringComparer.Ordinal);

    /// <summary>Shows an address in the system's browser. With none, addresses are only logged.</summary>
    public Action<string>? Browser { get; set; }

    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
