namespace Marchlands;

/// <summary>The native log: always written, from any thread.</summary>
public sealed class LogMgr : Singleton<LogMgr>
{
    public void LogNative(string? text) => Log.Info("[Native]" + text);
}
