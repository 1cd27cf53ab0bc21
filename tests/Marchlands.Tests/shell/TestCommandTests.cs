using QuickKiln;

namespace Marchlands.Tests;

public sealed class TestCommandTests : RunningClientTest
{
    private const string Key = "swordfish";

    [Fact]
    public void OnlyTheRightKeySetsTheMarkAndNoKeyIsLogged()
    {
        string mark = Path.Combine(BundleUtility.LocalAssetBundlePath, BundleUtility.TestMarkFile);
        Run("|AddTestMark", "holds no key");
        Web.Documents.TestInfo = $$"""{ "key": "{{Key}}" }""";
        Run(Key, "no command");
        Run(Key + "2|AddTestMark", "key error:");
        Assert.False(File.Exists(mark));

        Run($" {Key}|AddTestMark ", "add file:");
        Assert.Equal(ClientSettings.Current.TestMarkWord, File.ReadAllText(mark));
        Run(Key + "|DelTestMark", "del file:");
        Run(Key + "|DelTestMark", "del file not find:");

        Assert.DoesNotContain(LogLines, line => line.Contains(Key));
    }

    private void Run(string command, string line) => ExpectLog(line, () => GameExtendMgr.Instance.DoTestCmd(command));
}
