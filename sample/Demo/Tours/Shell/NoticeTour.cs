/*
 * Feeds the client maintenance and notice documents through Web.Documents and checks what stands
 * between the start and the login. A document is set before StartClient or before the click that
 * asks again. The three parts share those documents, so Maintenance must end by opening the gates,
 * or the notice's login would be held. The last part gives unreadable or oddly typed documents,
 * which must let the login through, and a maintenance whose end can't be read, which must still
 * show its title.
 */
using Kiln.Ui;
using Marchlands;

namespace Sample.Demo;

/// <summary>Maintenance with its countdown, a notice with a link, and documents that must not stop the login.</summary>
internal sealed class NoticeTour : Tour
{
    private const string Panel = "GameNoticePanel";
    private const string Address = "https://marchlands.example/chronicle";

    protected override void Play()
    {
        Maintenance();
        NoticeWithLink();
        MalformedDocuments();
    }

    private void Maintenance()
    {
        Step("Maintenance holds the login and counts down");
        Web.Documents.Maintenance = NoticeSamples.Maintenance("The masons are at work",
            "The realm is closed while we mend its walls and dig a deeper moat.\n\nYour armies are safe in their barracks, and " +
            "every lord will find [color=#3f8a32][b]200 gems[/b][/color] in the treasury when the gates open again.",
            Time.GetLocalNow().DateTime.AddHours(25.5));
        StartClient();
        string countdown = TextOf(Panel + "/TxtEndTime");
        Expect(countdown.StartsWith("25:2", StringComparison.Ordinal), $"{countdown} counts the hours in full");
        // Compares with the text read above, so a change of one second is enough; the last
        // argument limits the wait to 2.
        WaitUntil("the countdown moves", () => TextOf(Panel + "/TxtEndTime") != countdown, 2);
        Shot("maintenance");

        Step("Asking again finds the gates still closed");
        Click(Panel + "/BtnOk");
        WaitForText(InitLang.Instance.Lang(LangStr.ServerStop));
        Shot("still-closed");
        Click(Panel + "/BtnSure");

        Step("Once it is over, the login follows");
        // The closed document is kept so that the tester's part can close the gates again with the
        // same end time.
        string closed = Web.Documents.Maintenance;
        Web.Documents.Maintenance = """{ "maintain": 0 }""";
        Click(Panel + "/BtnOk");
        WaitFor("Login");

        Step("A tester taps through the maintenance");
        Web.Documents.Maintenance = closed;
        StartClient();
        // Each character names one button: the leading "11" clicks BtnInterTest1 twice, then the
        // configured sequence follows. The login must come although the document still says
        // closed.
        foreach (char target in "11" + ClientSettings.Current.TesterTapSequence)
            Click($"{Panel}/BtnInterTest{target}");
        WaitFor("Login");
        Web.Documents.Maintenance = """{ "maintain": 0 }""";
    }

    private void NoticeWithLink()
    {
        Step("A notice's link opens the browser");
        string? opened = null;
        // The delegate takes the browser's place and only records the address; opened stays null
        // if the tap misses the link.
        Facts.Browser = address => opened = address;
        Web.Documents.Notice = NoticeSamples.Notice("The harvest festival",
            $"[url=url:{Address}][color=#2f68c0][u]Read the whole chronicle[/u][/color][/url]\n\n" +
            "The granaries are full, and the realm makes merry.\n\n• Farms yield [b]a fifth more[/b] until the new moon.\n" +
            "• Marches between allied cities are twice as swift.\n"
            + "• A dragon has been seen over the eastern hills. Go armed.");
        StartClient();
        UiObject content = WaitFor(Panel + "/ItemContent/TxtContent");
        Frames(2);
        Shot("link");
        // The point lies 60 across and 14 down in the text, on its first line, where the link is.
        // Tap counts Y from the other edge of the screen, hence the flip: on a height of 720, a Y
        // of 200 becomes 520.
        Vector2 link = content.LocalToGlobal(new Vector2(60, 14));
        Tap(link with { Y = Screen.Height - link.Y });
        ExpectEqual(Address, opened, "the address opened");
        Click(Panel + "/BtnOk");
        WaitFor("Login");
    }

    private void MalformedDocuments()
    {
        (string? Maintenance, string? Notice)[] cases =
        [
            ("<html>Sign in to the network</html>", "[1, 2"),
            ("""{ "maintain": "soon", "notice": {} }""", """{ "visible": "perhaps" }"""),
            ("", """{ "time": {}, "notice": { "en": 1 } }"""),
            (null, null),
        ];
        // The pairs cover text that isn't JSON, JSON cut short, values of the wrong type, an empty
        // text and null. Each pair gets its own start of the client.
        foreach (var documents in cases)
        {
            Step($"The login follows {documents}");
            (Web.Documents.Maintenance, Web.Documents.Notice) = documents;
            StartClient();
            WaitFor("Login");
        }

        Step("Maintenance with an unreadable end has no countdown");
        Web.Documents.Maintenance = """{ "maintain": 1, "endTime": "at dawn", "notice": { "en": { "title": "Closed" } } }""";
        StartClient();
        WaitForText("Closed");
        Expect(!IsShown(Panel + "/TxtEndTime"), "no countdown shows");
    }
}
