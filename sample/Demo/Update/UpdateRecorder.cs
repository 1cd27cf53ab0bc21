using QuickKiln;

namespace Sample.Demo;

/// <summary>
/// Stands in for the start panel when the hot update runs alone: notes what is reported and agrees to every download.
/// </summary>
public sealed class UpdateRecorder : UpdateCallBackInterface
{
    public bool Succeeded { get; private set; }
    public bool Failed => Failures > 0;

    /// <summary>How often the failure was reported; an update reports it once.</summary>
    public int Failures { get; private set; }
    public List<float> Progress { get; } = [];

    /// <summary>The messages meant for the log; the per-frame ones are left out.</summary>
    public List<string> Messages { get; } = [];

    public List<(string Title, string Text)> Boxes { get; } = [];

    public void OnUpdateFailed() => Failures++;

    public void OnUpdateSuccess() => Succeeded = true;

    public void OnProgress(float progress)
    {
        if (Progress.Count == 0 || Progress[^1] != progress)
            Progress.Add(progress);
    }

    public void OnMessage(string msg, bool log)
    {
        if (log)
            Messages.Add(msg);
    }

    public void OnPopUpMessageBoxTwo(
        string title, string msg, string txtOk, string txtCancle, PopupDelegate? okCallback, PopupDelegate? cancleCallback)
    {
        Boxes.Add((title, msg));
        okCallback?.Invoke();
    }

    public void OnPopUpMessageBox(string title, string msg, string txtOk, PopupDelegate? okCallback) => Boxes.Add((title, msg));
}
