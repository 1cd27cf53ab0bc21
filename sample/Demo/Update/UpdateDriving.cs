using Marchlands;
using QuickKiln;

namespace Sample.Demo;

/// <summary>What play-throughs of the hot update have in common.</summary>
public static class UpdateDriving
{
    private const string Box = "MessageBoxPanel";

    /// <summary>Waits for the start-up message box with the built-in text of a key.</summary>
    public static void WaitForBox(this GameDriver game, string textKey)
    {
        game.WaitFor(Box);
        string text = InitLang.Instance.Lang(textKey);
        GameDriver.Expect(GameDriver.FindText(text) is not null, $"the box says \"{text}\"");
    }

    /// <summary>Clicks the button with the built-in text of a key.</summary>
    public static void Answer(this GameDriver game, string buttonKey)
    {
        game.WaitFor(Box);
        game.ClickText(InitLang.Instance.Lang(buttonKey));
    }

    public static void AgreeToDownload(this GameDriver game)
    {
        game.WaitForBox(LangStr.NetTypeTip);
        game.Answer(LangStr.Ok);
    }

    /// <summary>For a start after a broken update, whose leftovers may or may not leave something to ask about.</summary>
    public static void AgreeToAnyDownload(this GameDriver game)
    {
        game.WaitUntil(
            "the update asks or ends",
            () => GameDriver.IsShown(Box) || (GameMgr.Exists && GameMgr.Instance.CurGameState == GameState.Init));
        if (GameDriver.IsShown(Box))
            game.AgreeToDownload();
    }

    /// <summary>Expects that the client runs the version, and that every bundle it could open has its listed MD5.</summary>
    public static void ExpectVerified(string version)
    {
        GameDriver.ExpectEqual(version, BundleUpdate.localResVer, "the resource version");
        string stored = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.VersionFileName);
        var listed = BundleUpdate.StreamingAssetInfos;
        if (File.Exists(stored))
        {
            listed = null;
            BundleUtility.ResolveDecryptedVersionData(File.ReadAllBytes(stored), ref listed, out string id, out _);
            GameDriver.ExpectEqual(version, id, "the stored version");
        }

        foreach (var (name, info) in listed)
        {
            string path = DevicePaths.Resolve(ResMgr.Instance.AssetBundleName2FilePath(name));
            GameDriver.ExpectEqual(info.MD5, BundleUtility.GetMD5HashFromFile(path), $"the MD5 of {name}");
        }
    }
}
