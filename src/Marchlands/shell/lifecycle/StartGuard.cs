using QuickKiln;

namespace Marchlands;

/// <summary>
/// Runs the routines of the start so that an exception escaping any of their steps ends in a box whose button quits, and in
/// the log, rather than in a screen that waits for ever. A failure of the storage gets the storage's box; any other, the
/// box of a failed update. Only the log keeps the exception's text, which may name paths.
/// </summary>
internal static class StartGuard
{
    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = owner.StartRoutine(steps);
        routine.Completed += () =>
        {
            if (routine.Error is { } failure)
                Report(failure);
        };
        return routine;
    }

    private static void Report(Exception failure)
    {
        Log.Error("the start stopped at a step that failed: " + failure.Message);
        if (DamagedInstall.IsShown)
            return;

        var (title, text) = StorageFault.Is(failure)
            ? StorageFault.Of(failure).Box
            : (LangStr.UpdateFail, LangStr.ErrorRetry);
        try
        {
            var texts = InitLang.Instance;
            MessageBoxPanel.Open(texts.Lang(title), texts.Lang(text), texts.Lang(LangStr.Ok), onOk: Device.Quit);
        }
        catch (Exception unshown)
        {
            // Before the start panel can show a box, the one way on is to end.
            Log.Exception(unshown);
            Device.Quit();
        }
    }
}
