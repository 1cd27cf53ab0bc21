using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Marchlands;
using QuickKiln;

namespace HalvorMsdk;

// The regional edition lets a player in only once the publisher's account service has his profile.
public sealed partial class HalvorMgr
{
    private bool _checkIdWeb;

    /// <summary>True while the check is under way or the profile page is open; the back key is ignored meanwhile.</summary>
    public bool checkIdWeb => _checkIdWeb;

    /// <summary>The app is back from the background: a check that was waiting for that runs again.</summary>
    public void BackToGame()
    {
        if (!_checkIdWeb)
            return;
        _checkIdWeb = false;
        ContinueLogin();
    }

    private static string Md5Of(string text)
    {
        try
        {
            return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
        }
        catch (CryptographicException error)
        {
            // A system that is locked down to approved algorithms has no MD5.
            throw new InvalidOperationException(BundleUtility.Md5Failure + error.Message, error);
        }
    }

    private IEnumerator<Wait> CheckAccount()
    {
        _checkIdWeb = true;
        ClientSettings settings = ClientSettings.Current;
        string uid = ChannelInfo.Instance.uid ?? "";
        string hash = Md5Of(uid + settings.AccountServiceSuffix);
        string host = settings.AccountServiceUrl.TrimEnd('/');
        var escapedUid = JsonEncodedText.Encode(uid, JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
        string body = $"{{ \"user_name\":\"{escapedUid}\", \"hash\":\"{hash}\"}}";

        using var request = HttpRequest.Post(host + "/api/v1/zeb/check", Encoding.UTF8.GetBytes(body));
        request.SetHeader("Content-Type", "application/json");
        yield return Wait.For(request.Send());
        if (request.Error != null)
        {
            Debugger.LogWarning(request.Error + request.Url);
            yield break;
        }

        _checkIdWeb = false;
        var reply = SdkMessage.Parse(request.Text);
        if (reply.Int("error_code") != 0)
            yield break;
        if (!reply.Object("data").Flag("info_updated"))
        {
            _checkIdWeb = true;
            OpenUrl($"{host}/v1/profile/zeb?user_name={Uri.EscapeDataString(uid)}&hash={hash}");
        }
        else if (!_loginSuccess)
        {
            // A return from the background during a check starts a second one; only the first to succeed connects.
            SuccessLogin();
        }
    }
}
