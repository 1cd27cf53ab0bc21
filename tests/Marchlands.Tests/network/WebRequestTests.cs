/*
 * Posts through BehaviourMgr.WWWPost to a local Kestrel server and checks what the callback gets.
 * Each case starts its own server, sends one request, steps the client until an answer arrives and
 * compares it with the expected text or error. Echo writes the method, the body and some headers
 * back as plain text, so a single string shows what was sent.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Marchlands.Tests;

public sealed class WebRequestTests : ClientTest
{
    /// <summary>
    /// The headers argument is a flat list of name,value pairs, and a name left without a value is
    /// dropped: "a,1,b" sends just a=1. Empty data with empty headers gives a GET; data or a header
    /// gives a POST. A null text means that an error is expected.
    /// </summary>
    [Theory]
    [InlineData("{0}/echo", "", "", "GET '' ")]
    [InlineData("{0}/echo", "ä", null, "POST 'ä' ")]
    [InlineData("{0}/echo", "", "Content-Type,text/plain", "POST '' text/plain")]
    [InlineData("{0}/echo", "", "a,1,b", "POST '' a=1")]
    [InlineData("{0}/echo", "", "a,,b,2", "POST '' a= b=2")]
    [InlineData("{0}/echo", "", "a,1,a,2", null)]
    [InlineData("{0}/echo", "", "a,1\r\nb: 2", null)]
    [InlineData("{0}/echo", "", "no name,1", null)]
    [InlineData("{0}/missing", "", "", null)]
    [InlineData("http://", "", "", null)]
    [InlineData("/etc/hostname", "", "", null)]
    public async Task The_callback_comes_once_and_later_with_the_text_or_an_error(
        string url, string data, string? headers, string? text)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port, so the real address is known only from
        // server.Urls after the start.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        await using var server = builder.Build();
        server.Run(Echo);
        await server.StartAsync();

        new SceneObject("Main").Add<GameMain>().Enabled = false;
        var answers = new List<(string? Error, string? Text)>();
        BehaviourMgr.Instance.WWWPost(string.Format(url, server.Urls.Single()), data, headers, (e, t) => answers.Add((e, t)));
        Assert.Empty(answers);
        StepUntil(() => answers.Count > 0);
        // Three more steps give a second callback the chance to show up before Assert.Single
        // counts.
        Step(3);

        var answer = Assert.Single(answers);
        // A null text becomes (true, ""): an error that is not empty, and an empty text.
        Assert.Equal((text is null, text ?? ""), (answer.Error != "", answer.Text));
    }

    private static async Task Echo(HttpContext context)
    {
        var request = context.Request;
        var body = await new StreamReader(request.Body).ReadToEndAsync();
        // One-letter names pick out the test's own headers and leave out those such as Host;
        // sorting makes the text independent of their order.
        var headers = request.ContentType == "text/plain"
            ? request.ContentType
            : string.Join(' ', request.Headers.Where(h => h.Key.Length == 1).Select(h => $"{h.Key}={h.Value}").Order());
        context.Response.StatusCode = request.Path == "/echo" ? StatusCodes.Status200OK : StatusCodes.Status404NotFound;
        await context.Response.WriteAsync($"{request.Method} '{body}' {headers}");
    }
}
