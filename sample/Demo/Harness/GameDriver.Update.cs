using Marchlands;
using QuickKiln;

namespace Sample.Demo;

// The start-up message box and the hot update.
public partial class GameDriver
{
    private const string StartUpBox = "MessageBoxPanel";

    /// <summary>Waits for the start-up message box with the built-in text of a key.</summary>
    public void WaitForBox(string textKey)
    {
        WaitFor(StartUpBox);
        string text = InitLang.Instance.Lang(textKey);
        Expect(FindText(text) is not null, $"the box says \"{text}\"");
    }

    /// <summary>The title and the text of the start-up box, a line each; null while none is shown.</summary>
    public static string? BoxTexts() =>
        IsShown(StartUpBox) ? $"{Find(StartUpBox + "/TxtTiltle")?.Text}\n{Find(StartUpBox + "/TxtInfo")?.Text}" : null;

    /// <summary>Clicks the button with the built-in text of a key.</summary>
    public void Answer(string buttonKey)
    {
        WaitFor(StartUpBox);
        ClickText(InitLang.Instance.Lang(buttonKey));
    }

    /// <summary>Builds the sample with its update, offers its last published version, and plays the update to the login.</summary>
    public void UpdateToTheLastVersion()
    {
        SampleContent.Build(withUpdate: true);
        Web.Info.ResVersion = Web.PublishedVersions()[^1];
        StartClient();
        AgreeToDownload();
        ReachLogin();
    }

    /// <summary>Closes the game and answers the file of a bundle that the update downloaded, with its entry.</summary>
    public (string Path, ResItem.ResItemData Data) StopAtDownloaded(string bundle)
    {
        var data = ResMgr.Instance.GetLocalVersionInfo()[bundle];
        Expect(data.Location == ResItem.AssetBundleLocation.Local, $"{bundle} is downloaded");
        string path = System.IO.Path.Combine(BundleUtility.LocalAssetBundlePath, data.ResHash);
        StopClient();
        return (path, data);
    }

    public void AgreeToDownload()
    {
        WaitForBox(LangStr.NetTypeTip);
        Answer(LangStr.Ok);
    }

    /// <summary>For a start after a broken update, whose leftovers may or may not leave something to ask about.</summary>
    public void AgreeToAnyDownload()
    {
        WaitUntil(
            "the update asks or ends",
            () => IsShown(StartUpBox) || (GameMgr.Exists && GameMgr.Instance.CurGameState == GameState.Init));
        if (IsShown(StartUpBox))
            AgreeToDownload();
    }

    /// <summary>Expects that the client runs the version, and that every bundle it could open has its listed MD5.</summary>
    public static void ExpectVerified(string version)
    {
        ExpectEqual(version, BundleUpdate.localResVer, "the resource version");
        string stored = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.VersionFileName);
        var listed = BundleUpdate.StreamingAssetInfos;
        if (File.Exists(stored))
        {
            listed = null;
            BundleUtility.ResolveDecryptedVersionData(File.ReadAllBytes(stored), ref listed, out string id, out _);
            ExpectEqual(version, id, "the stored version");
        }

        foreach (var (name, info) in listed)
        {
            string path = DevicePaths.Resolve(ResMgr.Instance.AssetBundleName2FilePath(name));
            ExpectEqual(info.MD5, BundleUtility.GetMD5HashFromFile(path), $"the MD5 of {name}");
        }
    }
}
