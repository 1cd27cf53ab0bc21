using HalvorMsdk;

namespace Marchlands;

/// <summary>Turns the back key into script calls, and answers a shortage of memory with a clean-up in stages.</summary>
public sealed class DeviceAgent : Component
{
    private const int NoticesBetweenScriptCollections = 2;
    private const float CleanUpPause = 1.6f;
    private const float DoublePressTime = 1;

    private int _luaGCFrequency = NoticesBetweenScriptCollections;
    private int _escapeTimes;
    private static DeviceAgent? _instance;

    public static DeviceAgent Instance => _instance ??= Scenes.FindComponent<DeviceAgent>()!;

    public void LowMemoryCallback() => StartRoutine(WaitSecondsClearMemory());

    /// <summary>One press goes back; a second one within a second asks to quit.</summary>
    public void CheckAndroidKetOfBack()
    {
        if (!Input.WentDown(Key.Escape) || (HalvorMgr.Exists && HalvorMgr.Instance.checkIdWeb))
            return;

        _escapeTimes++;
        StartRoutine(ResetTimes());
        if (_escapeTimes < 2)
            AndroidUIBackSpace();
        else
            LuaMgr.Instance.VoidCallFunc("AndroidQuit");
    }

    public void AndroidUIBackSpace() => LuaMgr.Instance.VoidCallFunc("AndroidBack");

    public IEnumerator<Wait> ResetTimes()
    {
        yield return Wait.Seconds(DoublePressTime);
        _escapeTimes = 0;
    }

    /// <summary>Collects the scripts' garbage on every third notice, then unused assets, then the client's own heap.</summary>
    public IEnumerator<Wait> WaitSecondsClearMemory()
    {
        Log.Info("GC");
        if (--_luaGCFrequency < 0)
        {
            _luaGCFrequency = NoticesBetweenScriptCollections;
            yield return Wait.Seconds(CleanUpPause);
            LuaMgr.Instance.CallGC();
        }

        yield return Wait.Seconds(CleanUpPause);
        Bundle.ReleaseUnusedAssets();

        yield return Wait.Seconds(CleanUpPause);
        GC.Collect();
    }

    public void ShowSystemInfo()
    {
    }

    protected override void Tick() => CheckAndroidKetOfBack();

    protected override void LowMemory() => LowMemoryCallback();
}
