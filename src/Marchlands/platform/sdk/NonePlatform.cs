/*
 * Answers SDK calls with no SDK behind them. Login, payment, binding and setup calls throw
 * NotSupportedException, while GetPay and UserBindCheck return without doing anything. The two
 * tracking calls write their event to the log, and OpenUrl goes to Device, so those three do their
 * work here.
 */
using System.Runtime.CompilerServices;
using Marchlands;

namespace HalvorMsdk;

/// <summary>Stands by until the SDK is initialised, and so always in a build without it. It never reports a success.</summary>
public sealed class NonePlatform : ISDK
{
    public void InitSdk(string? objectName) => throw NoSdk();

    public void SetVersion(string? gameVersion, string? clientVersion) => throw NoSdk();

    public void SetQQ() => throw NoSdk();

    public void SetWechat() => throw NoSdk();

    public void SetLanguage(int language) => throw NoSdk();

    public void Login() => throw NoSdk();

    public void LoginRt(string? json) => throw NoSdk();

    public void Logout() => throw NoSdk();

    public void Bind(int channel) => throw NoSdk();

    public void BindRt(string? json) => throw NoSdk();

    public void Pay(string? json) => throw NoSdk();

    public void Pay(int sid, string? productId) => throw NoSdk();

    public void PayRt(string? json) => throw NoSdk();

    public void GetPayItem() => throw NoSdk();

    public void GetPayItemRt(string? json) => throw NoSdk();

    public void GetPay()
    {
    }

    public void UserBindCheck(string? uid)
    {
    }

    public void AppsFlyerTrack(string? json) => LogEvent(json);

    public void FaceBookTrack(string? json) => LogEvent(json);

    public void OpenUrl(string? url) => Device.OpenUrl(url);

    /// <summary>
    /// The compiler supplies the calling member's name, so a call from Login yields "Login is not
    /// implemented without a platform SDK." It only builds the exception; the caller must throw it.
    /// </summary>
    private static NotSupportedException NoSdk([CallerMemberName] string operation = "") =>
        new($"{operation} is not implemented without a platform SDK.");

    /// <summary>
    /// The prefix is the direct caller's name, such as AppsFlyerTrack, so a helper placed in
    /// between would change what is logged.
    /// </summary>
    private static void LogEvent(string? json, [CallerMemberName] string tracker = "")
    {
        var message = SdkMessage.Parse(json);
        (string name, SdkMessage values) = (message.Text("eventName"), message.Object("eventValues"));
        Log.Info($"{tracker} eventName:{name} eventValues:");
        foreach (var entry in values.Members)
            Log.Info($"{entry.Name}:{entry.Value.AsText()}");
    }
}
