/*
 * Adds or deletes the test mark file in the local bundle folder on a typed command. DoTestCmd
 * splits the command and fetches the test information; only when the reply holds a key equal to
 * the given one does the callback go on to RunTestCommand.
 */
using System.Text;
using QuickKiln;

namespace Marchlands;

public sealed partial class GameExtendMgr
{
    /// <summary>
    /// Runs "key|AddTestMark" or "key|DelTestMark" when the key is that of the test information. Neither the key given nor
    /// the document that holds the true one is logged.
    /// </summary>
    public void DoTestCmd(string? cmd)
    {
        // Null or text without a bar ends here; parts after the second are ignored. Only the outer
        // ends are trimmed, so in "k | AddTestMark" the command keeps its leading space and
        // matches no case later.
        if (cmd?.Trim().Split('|') is not [var key, var command, ..])
        {
            LogMgr.Instance.LogNative("do test cmd: no command follows the key.");
            return;
        }

        LogMgr.Instance.LogNative("do test cmd:***|" + command);
        string address = BundleUtility.TestFileUrl;
        BehaviourMgr.Instance.WWWGet(RemoteDocument.Uncached(address), (error, reply) =>
        {
            // The order matters: the reply is parsed only without an error, and an absent or empty
            // key in it is refused before the comparison, so an empty given key cannot match.
            if (!string.IsNullOrEmpty(error))
                LogMgr.Instance.LogNative($"load file fail:{address}, error:{error}");
            else if (!RemoteDocument.TryParse(reply, out var document, out _) ||
                     document.Member("key")?.AsText() is not { Length: > 0 } trueKey)
                LogMgr.Instance.LogNative("the test information holds no key.");
            else if (key != trueKey)
                LogMgr.Instance.LogNative("key error:***");
            else
                RunTestCommand(command);
        });
    }

    private static void RunTestCommand(string command)
    {
        string path = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.TestMarkFile);
        // Matches the exact spelling, capitals included; any other command changes nothing.
        switch (command)
        {
            case "AddTestMark":
                LogMgr.Instance.LogNative("cmd-AddTestMark");
                LogMgr.Instance.LogNative("add file:" + path);
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(ClientSettings.Current.TestMarkWord));
                break;
            case "DelTestMark":
                LogMgr.Instance.LogNative("cmd-DelTestMark");
                bool exists = File.Exists(path);
                LogMgr.Instance.LogNative((exists ? "del file:" : "del file not find:") + path);
                if (exists)
                    DataFolder.Delete(path);
                break;
        }
    }
}
