using Marchlands;

namespace QuickKiln;

/// <summary>
/// A listed bundle of the patch folder that no longer opens: the install is damaged. The next start checks and repairs the
/// folder, and the player is told so once, in a box whose button quits.
/// </summary>
internal static class DamagedInstall
{
    private static bool s_shown;

    public static void Report(string bundleName, string path)
    {
        PatchFolder.Distrust();
        Log.Error($"damaged bundle:{bundleName}, file:{path}");
        if (s_shown)
            return;

        s_shown = true;
        var texts = InitLang.Instance;
        MessageBoxPanel.Open(
            texts.Lang(LangStr.ResDamaged), texts.Lang(LangStr.ResDamagedTip), texts.Lang(LangStr.Ok), onOk: Device.Quit);
    }
}
