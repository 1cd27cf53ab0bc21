using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Kiln.Ui;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>
/// Notices, maintenance texts and a realm's name far longer than any panel shows, from the content server, in the real client.
/// </summary>
public sealed class HugeNoticeTests : IDisposable
{
    private const string Content = "GameNoticePanel/ItemContent/TxtContent";
    private const string Line = "The granaries are full, and the realm makes merry. Farms yield a fifth more until the new moon.\n";
    private const long MostAllocated = 64L << 20;

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    // Each took the client some 300 bytes a character in its layout: a megabyte past 300 MB, four past 1.2 GB.
    [Theory]
    [InlineData(1 << 20, false)]
    [InlineData(4 << 20, false)]
    [InlineData(4 << 20, true)]
    public void AHugeTextIsShownCutWithinItsBoundAndLetGoWhenThePanelCloses(int characters, bool isMaintenance)
    {
        var texts = new { en = new { title = "News", content = LongText(characters) } };
        if (isMaintenance)
            _game.Web.Documents.Maintenance = JsonSerializer.Serialize(new { maintain = 1, notice = texts });
        else
            _game.Web.Documents.Notice = JsonSerializer.Serialize(new { type = 3, notice = texts });
        var answer = new TaskCompletionSource();
        _game.Web.Faults.HoldNotices = answer.Task;
        _game.StartClient();
        _game.WaitUntil("the maintenance is asked about", () => _game.Web.Requests.Any(
            request => request.Path.EndsWith("/maintenance.json", StringComparison.Ordinal)), 120);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        answer.SetResult();
        _game.WaitFor(Content);
        _game.Frames(2);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostAllocated);

        var (field, text) = Shown();
        if (isMaintenance)
            _game.Web.Documents.Maintenance = """{ "maintain": 0 }""";
        _game.Click("GameNoticePanel/BtnOk");
        _game.WaitFor("Login");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(field.IsAlive || text.IsAlive);
    }

    // A realm's name of 100,000 letters wrapped into a column that ran over the whole login screen; one of just the letters
    // that the line shows was given an ellipsis all the same.
    [Theory]
    [InlineData(100_000, true)]
    [InlineData(32, false)]
    public void AHugeRealmNameStaysOnTheLoginScreensOneLine(int letters, bool isCut)
    {
        _game.Web.Info.RealmName = new string('W', letters);
        _game.OpenLogin();
        _game.WaitForText("Realm: W");

        var status = (UiText)GameDriver.Find("Login/TxtStatus")!;
        Assert.Equal("Realm: " + new string('W', 32) + (isCut ? "\u2026" : ""), status.Text);
        Assert.InRange(status.InkBounds.Height, 1, status.FontSize * TextLayout.LineHeight);
        _game.ExpectLabelsApart("Login");
    }

    // A name of blanks, of every kind of line end, or of right-to-left letters, as a server list may hold.
    [Theory]
    [InlineData("   ", 1)]
    [InlineData("\r\n\t\u2028\u2029\u0085", 2)]
    [InlineData("\u0645\u0645\u0644\u0643\u0629 \u0627\u0644\u0634\u0645\u0627\u0644 ", 4)]
    public void ABlankOrRightToLeftRealmNameStaysOnTheLoginScreensOneLine(string name, int times)
    {
        _game.Web.Info.RealmName = string.Concat(Enumerable.Repeat(name, times));
        _game.OpenLogin();
        _game.WaitForText("Realm: ");

        var status = (UiText)GameDriver.Find("Login/TxtStatus")!;
        Assert.StartsWith("Realm: ", status.Text, StringComparison.Ordinal);
        Assert.False(status.HasMissingGlyphs, $"\"{status.Text}\" shows a missing letter");
        Assert.InRange(status.InkBounds.Height, 0, status.FontSize * TextLayout.LineHeight);
        Assert.InRange(status.InkBounds.Width, 0, status.Size.X);
        _game.ExpectLabelsApart("Login");
    }

    private static string LongText(int characters)
    {
        var text = new StringBuilder(characters + Line.Length);
        while (text.Length < characters)
            text.Append(Line);
        return text.ToString();
    }

    // Apart, so that no reference of this frame outlives it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Field, WeakReference Text) Shown()
    {
        var field = (UiText)GameDriver.Find(Content)!;
        Assert.StartsWith(Line + Line, field.Text, StringComparison.Ordinal);
        Assert.EndsWith("…", field.Text, StringComparison.Ordinal);
        Assert.InRange(field.Text.Length, Line.Length * 10, 1 << 16);
        return (new WeakReference(field), new WeakReference(field.Text));
    }
}
