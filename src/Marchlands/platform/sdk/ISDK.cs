namespace HalvorMsdk;

/// <summary>The operations of the platform SDK. Answers come later, as messages to <see cref="HalvorMgr"/>.</summary>
public interface ISDK
{
    /// <param name="objectName">The scene object that receives the SDK's messages.</param>
    void InitSdk(string? objectName);

    void SetVersion(string? gameVersion, string? clientVersion);

    void SetQQ();

    void SetWechat();

    /// <param name="language">A <see cref="Language"/> code.</param>
    void SetLanguage(int language);

    void Login();

    void LoginRt(string? json);

    void Logout();

    void Bind(int channel);

    void BindRt(string? json);

    /// <summary>Asks for the items that can be bought.</summary>
    void GetPay();

    void Pay(string? json);

    void UserBindCheck(string? uid);

    void AppsFlyerTrack(string? json);

    void FaceBookTrack(string? json);

    void OpenUrl(string? url);
}
