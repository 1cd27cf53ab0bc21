/*
 * Lets a marked device swap the server information's address for another. CheckVersion calls
 * IsTestMarked, then waits on RequestTestInfo before RequestServerInfo, which reads the _jsonPath
 * that may be replaced here. A failed or unusable test document is only logged, and the check goes
 * on with the address already set.
 */
using QuickKiln;

namespace Marchlands;

// A device that holds the test mark may be sent to another server information by the test information.
public sealed partial class GameResMgr
{
    private bool _isTestOpen;
    private string _testServerUrl = "";

    public bool IsTestInternal() => _isTestOpen && _testServerUrl.Length > 0;

    private static bool IsTestMarked()
    {
        string path = PatchFolder.PathOf(BundleUtility.TestMarkFile), word = "";
        if (!File.Exists(path))
            return false;

        LogNative("test marked:" + path);
        // A read failure is dropped: the word stays empty and the device counts as unmarked.
        PatchFolder.Try(() => word = PatchFolder.TextOf(PatchFolder.Read(path)));
        if (word.Length == 0 || word != ClientSettings.Current.TestMarkWord)
            return false;

        LogNative("test marked, content is correct.");
        return true;
    }

    private IEnumerator<Wait> RequestTestInfo()
    {
        using var request = BundleUpdate.NewDocumentRequest(BundleUtility.TestFileUrl);
        yield return Wait.For(request.Send());
        if (request.Error is null)
            ReadTestInfo(request.Text);
        else
            LogNative("error|req test info|" + request.Error + request.Url);

        if (IsTestInternal())
        {
            // Needs both the open switch and an address; otherwise the one from appConfig stays in
            // force.
            _jsonPath = _testServerUrl;
            LogNative("marked test, use test server url:{0}" + _jsonPath);
        }
    }

    private void ReadTestInfo(string text)
    {
        if (JsonText.ParseObject(text) is not { } info || !info.TryGetPropertyValue("open", out var open))
        {
            LogNative("testContent open not exist.");
            return;
        }

        LogNative("testContent open is set.");
        // Both 1 and "1" open it; true does not, since its text is "true".
        _isTestOpen = open?.ToString() == "1";
        LogNative(_isTestOpen ? "testContent open is set 1" : "testContent open is not set 1");
        if (!_isTestOpen)
            return;

        _testServerUrl = info["testServer"]?.ToString() ?? "";
        LogNative(info["testServer"] is null ? "testContent testServer not set" : "testContent testServer:" + _testServerUrl);
    }
}
