using Kiln.Lua;

namespace Marchlands;

/// <summary>
/// The facade through which scripts reach the native side. It keeps no state and checks no arguments: every operation
/// forwards to a manager. Each family of operations has a file of its own.
/// </summary>
[Publish]
public sealed partial class GameLuaCaller
{
    [Publish]
    public enum DeviceType
    {
        Unknown = 0,
        Ios = 1,
        Android = 2,
        Pc = 3,
    }

    [Publish]
    public enum SdkChannel
    {
        Editor = 0,
        HomeAndroid = 1,
        ForeignIOS = 2,
        HomeIOS = 3,
        ForeignAndroid = 4,
    }

    [Publish]
    public enum SdkType
    {
        Foreign = 1,
        Home = 2,
    }
}
