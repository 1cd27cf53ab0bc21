using Marchlands;
using QuickKiln;

namespace HalvorMsdk;

/// <summary>The game's side of the platform SDK: it owns the implementation, guards the login and takes the answers.</summary>
public sealed partial class HalvorMgr : Component, ISDK
{
    private const double LoginGapMilliseconds = 1000;

    private static HalvorMgr? _instance;

    private ISDK _sdk = new NonePlatform();
    private bool _init;
    private bool _loginSuccess;
    private double _nextLoginTime;

    /// <exception cref="InvalidOperationException">No manager has started.</exception>
    public static HalvorMgr Instance => StartedManager.Require(_instance);

    /// <summary>Whether a manager has started. A start scene need not have one if its build never uses the SDK.</summary>
    public static bool Exists => _instance != null;

    /// <summary>Initialises the SDK once, and tells it the versions and language each time. The argument is unused.</summary>
    public void InitSdk(string? objectName)
    {
        _loginSuccess = false;
        if (!_init)
        {
            _sdk = new AndroidSDK();
            _sdk.InitSdk(Node.Name);
            SetQQ();
            SetWechat();
        }

        _sdk.SetVersion(BundleUpdate.localResVer, BundleUpdate.localAppVer);
        _sdk.SetLanguage(InitLang.Instance.GetSdkLanguage());
        _init = true;
    }

    /// <summary>Asks the SDK to log in, at most once a second, and only between an <see cref="InitSdk"/> and a success.</summary>
    public void Login()
    {
        double now = Math.Round(Clock.RealTime * 1000);
        if (!_init || _loginSuccess || now < _nextLoginTime)
            return;
        _nextLoginTime = now + LoginGapMilliseconds;
        _sdk.Login();
    }

    public void SetVersion(string? gameVersion, string? clientVersion)
    {
        (ChannelInfo.Instance.gameVersion, ChannelInfo.Instance.clientVersion) = (gameVersion, clientVersion);
        _sdk.SetVersion(gameVersion, clientVersion);
    }

    public void SetLanguage(int language)
    {
        ChannelInfo.Instance.language = language;
        _sdk.SetLanguage(language);
    }

    public void SetQQ() => _sdk.SetQQ();

    public void SetWechat() => _sdk.SetWechat();

    public void Logout() => _sdk.Logout();

    public void Bind(int channel) => _sdk.Bind(channel);

    public void GetPay() => _sdk.GetPay();

    public void Pay(string? json) => _sdk.Pay(json);

    public void UserBindCheck(string? uid) => _sdk.UserBindCheck(uid);

    public void AppsFlyerTrack(string? json) => _sdk.AppsFlyerTrack(json);

    public void FaceBookTrack(string? json) => _sdk.FaceBookTrack(json);

    public void OpenUrl(string? url) => _sdk.OpenUrl(url);

    protected override void Started() => StartedManager.Register(ref _instance, this);

    private void ContinueLogin()
    {
        if (GameMgr.Instance.IsVietnam())
            StartRoutine(CheckAccount());
        else
            SuccessLogin();
    }

    private void SuccessLogin()
    {
        if (ChannelInfo.Instance.loginType == LoginType.FAST)
            UserBindCheck(ChannelInfo.Instance.uid);
        GameMgr.Instance.OnSdkLoginRt();
        _loginSuccess = true;
        GetPay();
    }
}
