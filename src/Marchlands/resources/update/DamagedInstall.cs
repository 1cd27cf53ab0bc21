using Marchlands;

namespace QuickKiln;

/// <summary>
/// A listed bundle of the patch folder that no longer opens: the install is damaged. The next start checks and repairs the
/// folder, and the player is told so once, in a box whose button quits. Storage that takes no mark could never be
/// repaired that way, and is named as the fault instead.
/// </summary>
internal static class DamagedInstall
{
    // The box stays up through a game reset, until its button quits.
    private static bool s_shown;

    /// <summary>The box has been shown, and any other box about the same start would only cover it.</summary>
    public static bool IsShown => s_shown;

    public static void Report(string bundleName, string path)
    {
        var unmarked = PatchFolder.Try(PatchFolder.MarkUnverified);
        Log.Error($"damaged bundle:{bundleName}, file:{path}");
        if (unmarked is not null)
            Log.Error("the patch folder cannot be marked for a check:" + unmarked.Reason);
        if (s_shown)
            return;

        s_shown = true;
        var texts = InitLang.Instance;
        var (title, text) = unmarked?.Box ?? (LangStr.ResDamaged, LangStr.ResDamagedTip);
        MessageBoxPanel.Open(texts.Lang(title), texts.Lang(text), texts.Lang(LangStr.Ok), onOk: Device.Quit);
    }
}
