using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>A content server that trickles the maintenance or the notice document, in the real client.</summary>
public sealed class SlowNoticeTests : IDisposable
{
    // Longer than a minute at the slowest paces below, as a real document is.
    private const int DocumentBytes = 417;
    private const float AboutAMinute = 65;
    private const float ShortDocumentSeconds = 10;

    // The login screen's own start, after the documents.
    private const float SecondsForTheRest = 3;

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    // Paces that held the player at the start panel for minutes: a trickle times out within its first window, a long document
    // that comes steadily but slowly within the time that a document may take, and the start goes on to the login as it does
    // when the server cannot be asked.
    [Theory]
    [InlineData(ContentFiles.Maintenance, 1, DocumentBytes, "/maintenance.json", "req serverMaintainURL fail:")]
    [InlineData(ContentFiles.Notice, 3, DocumentBytes, "/notice.json", "req notice fail:")]
    [InlineData(ContentFiles.Maintenance, 200, DocumentBytes * 50, "/maintenance.json", "req serverMaintainURL fail:")]
    [InlineData(ContentFiles.Notice, 200, DocumentBytes * 50, "/notice.json", "req notice fail:")]
    public void ATrickledDocumentEndsInTheLoginWithinAMinute(
        ContentFiles trickled, int bytesPerSecond, int documentBytes, string path, string failure)
    {
        // A steady document is cut by the time that a document may take in all, here shortened so that the test need not wait.
        if (documentBytes > DocumentBytes)
            _game.Configure = settings => settings.UpdateDocumentSeconds = ShortDocumentSeconds;
        var web = _game.Web;
        web.Documents.Maintenance = """{ "maintain": 0 }""".PadRight(documentBytes);
        web.Documents.Notice = """{ "visible": false }""".PadRight(documentBytes);
        (web.Faults.Trickle, web.Faults.TrickleBytesPerSecond) = (trickled, bytesPerSecond);
        _game.StartClient();
        _game.WaitUntil("the document is asked for",
            () => web.Requests.Any(request => request.Path.EndsWith(path, StringComparison.Ordinal)), 120);

        _game.WaitUntil("the login screen is shown", () => GameDriver.IsShown("Login"), AboutAMinute);

        Assert.Contains(_game.LogLines, line => line.Contains(failure, StringComparison.Ordinal)
            && line.EndsWith(HttpRequest.TimeoutError, StringComparison.Ordinal));
        Assert.False(GameDriver.IsShown("GameNoticePanel"));
    }

    // A maintenance document that took just under its time, then a trickled notice that took all of its own: the two were
    // waited out one after the other, near twice the time that a document may take, before the login.
    [Fact]
    public void TheMaintenanceAndTheNoticeEndWithinTheTimeOfOneDocument()
    {
        _game.Configure = settings => settings.UpdateDocumentSeconds = ShortDocumentSeconds;
        var web = _game.Web;
        const int BytesPerSecond = 200;
        web.Documents.Maintenance = """{ "maintain": 0 }""".PadRight((int)(BytesPerSecond * ShortDocumentSeconds * 0.8f));
        web.Documents.Notice = """{ "visible": false }""".PadRight((int)(BytesPerSecond * ShortDocumentSeconds * 3));
        (web.Faults.Trickle, web.Faults.TrickleBytesPerSecond) = (ContentFiles.Maintenance | ContentFiles.Notice, BytesPerSecond);
        _game.StartClient();
        _game.WaitUntil("the maintenance is asked about",
            () => web.Requests.Any(request => request.Path.EndsWith("/maintenance.json", StringComparison.Ordinal)), 120);
        var asked = _game.Time.GetUtcNow();

        _game.WaitUntil("the login screen is shown", () => GameDriver.IsShown("Login"), ShortDocumentSeconds * 3);

        Assert.InRange((_game.Time.GetUtcNow() - asked).TotalSeconds, 0, ShortDocumentSeconds + SecondsForTheRest);
        Assert.Contains(_game.LogLines, line => line.Contains("req notice fail:", StringComparison.Ordinal)
            && line.EndsWith(HttpRequest.TimeoutError, StringComparison.Ordinal));
    }
}
