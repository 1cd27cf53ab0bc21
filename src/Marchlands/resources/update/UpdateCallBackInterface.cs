namespace QuickKiln;

/// <summary>Everything that the hot update reports or asks.</summary>
public interface UpdateCallBackInterface
{
    void OnUpdateFailed();

    void OnUpdateSuccess();

    /// <param name="progress">From 0 to 1.</param>
    void OnProgress(float progress);

    void OnMessage(string msg, bool log);

    void OnPopUpMessageBoxTwo(
        string title, string msg, string txtOk, string txtCancle, PopupDelegate? okCallback, PopupDelegate? cancleCallback);

    void OnPopUpMessageBox(string title, string msg, string txtOk, PopupDelegate? okCallback);
}
