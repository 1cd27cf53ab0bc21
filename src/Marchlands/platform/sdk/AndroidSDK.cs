/*
 * Carries the game's SDK operations over to Java and keeps no state between calls. Most go through
 * CallStatic, which creates a Java object, calls one static method by name and disposes the
 * object. Results of a login or a bind do not come back through these calls but as messages to the
 * scene object named in InitSdk, so LoginRt and BindRt throw here.
 */
namespace HalvorMsdk;

/// <summary>Forwards each operation to the SDK's Java class, on an object made for that one call.</summary>
public sealed class AndroidSDK : ISDK
{
    public const string JavaClass = "com.marlowen.vantagesdk.UACommunication";

    /// <exception cref="JavaException">The call failed, or the device has no such SDK.</exception>
    public static object? CallStatic(string method, params object?[] arguments)
    {
        // Disposed on return and also when the call throws, so a failed operation leaves no Java
        // object held.
        using var java = new JavaObject(JavaClass);
        return java.CallStatic(method, arguments);
    }

    public void InitSdk(string? objectName) => CallStatic("initSdk", objectName);

    public void SetVersion(string? gameVersion, string? clientVersion) => CallStatic("setVersion", gameVersion, clientVersion);

    public void SetQQ() => CallStatic("setQQ");

    public void SetWechat() => CallStatic("setWechat");

    public void SetLanguage(int language) => CallStatic("setLanguage", language);

    public void Login() => CallStatic("login");

    public void LoginRt(string? json) => throw AnswersAreMessages();

    public void Logout() => CallStatic("logout");

    public void Bind(int channel) => CallStatic("bind", channel);

    public void BindRt(string? json) => throw AnswersAreMessages();

    public void GetPay() => CallStatic("getPay");

    public void Pay(string? json) => CallStatic("pay", json);

    public void UserBindCheck(string? uid) => CallStatic("userBindCheck", uid);

    public void AppsFlyerTrack(string? json) => CallStatic("appsFlyerTrack", json);

    public void FaceBookTrack(string? json) => CallStatic("faceBookTrack", json);

    public void OpenUrl(string? url)
    {
        // "openUrl" is called on the instance, so it cannot go through CallStatic.
        using var java = new JavaObject(JavaClass);
        java.Call("openUrl", url);
    }

    private static NotSupportedException AnswersAreMessages() => new("Not implemented: the SDK's answers arrive as messages.");
}
