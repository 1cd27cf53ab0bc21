/*
 * Checks when a notice is shown, by asking twice on one day and once on the next. Asking has an
 * effect, since a notice that has been shown may not be due again.
 */
using System.Text.Json;

namespace Marchlands.Tests;

/// <summary>
/// Without a type a notice is due once a day, with type 2 once only, and with type 3 every time. An
/// end without a start is ignored. Server state 1 overrides a window that has passed, but not a
/// hidden or empty notice.
/// </summary>
public sealed class NoticeRuleTests : ClientTest
{
    // The test's clock starts at 1749643200000.
    [Theory]
    [InlineData("""{ "time": 5000 }""", 0, "yes no yes")]
    [InlineData("""{ "time": 5000, "type": 3 }""", 0, "yes yes yes")]
    [InlineData("""{ "time": 5000, "type": 2 }""", 0, "yes no no")]
    [InlineData("""{ "type": 2 }""", 0, "no no no")]
    [InlineData("""{ "type": 3, "startTime": 1749643200000, "endTime": 1749643300000 }""", 0, "yes yes no")]
    [InlineData("""{ "type": 3, "endTime": 1 }""", 0, "yes yes yes")]
    [InlineData("""{ "type": 2, "startTime": 0, "endTime": 1 }""", 1, "yes yes yes")]
    [InlineData("""{ "visible": false }""", 1, "no no no")]
    [InlineData("""{ "visible": [] }""", 1, "no no no")]
    [InlineData("""{ "notice": {} }""", 1, "no no no")]
    [InlineData("""{ "time": 9e18 }""", 0, "no no no")]
    public void ANoticeIsDueOnTwoStartsTodayAndOneTomorrow(string json, int serverState, string expected)
    {
        GameMgr.CreateInstance().ServerState = serverState;
        string answers = $"{Ask()} {Ask()}";
        Time.Advance(86_400);

        Assert.Equal(expected, $"{answers} {Ask()}");

        string Ask() => GameExtendMgr.Instance.IsShowGameNotice(JsonElement.Parse(json)) ? "yes" : "no";
    }
}
