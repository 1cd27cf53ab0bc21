/*
 * Answers the web requests of a local account service: a signature check that replies in JSON, and
 * an HTML page on which a user completes a profile. Map gives both handlers the one AccountService
 * of the content server, which judges the hash and remembers finished profiles. A profile
 * completed on the page therefore shows as info_updated in that user's next successful check.
 * Another route sets UseSdk in the server's information.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Sample.Server;

/// <summary>The addresses of the <see cref="AccountService"/>, and the Workshop's switch for the way of logging in.</summary>
internal sealed class PlatformEndpoints : IWebEndpoints
{
    private const string ProfilePath = "/v1/profile/zeb";

    public void Map(IEndpointRouteBuilder routes, ContentServer server)
    {
        AccountService service = server.AccountService;
        routes.MapPost("/login-by/{way}", (string way) => { server.Info.UseSdk = way == "sdk"; });
        routes.MapPost("/api/v1/zeb/check", (HttpRequest request) => Check(service, request));
        routes.MapMethods(ProfilePath, [HttpMethods.Get, HttpMethods.Post], (HttpRequest request) => Profile(service, request));
    }

    private static async Task<IResult> Check(AccountService service, HttpRequest request)
    {
        if (service.IsDown)
            return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        // Tested before the read, because ReadFromJsonAsync throws InvalidOperationException for
        // another content type, and the catch below takes only JsonException.
        if (!request.HasJsonContentType())
            return Results.StatusCode(StatusCodes.Status415UnsupportedMediaType);

        try
        {
            // A body of null becomes an empty dictionary, so user is null and the reply is
            // error_code 1; a number where a string belongs throws and ends as a 400.
            var asked = await request.ReadFromJsonAsync<Dictionary<string, string>>() ?? [];
            string? user = asked.GetValueOrDefault("user_name");
            return service.IsSigned(user, asked.GetValueOrDefault("hash"))
                ? Results.Json(new { error_code = 0, data = new { info_updated = service.HasProfile(user!) } })
                : Results.Json(new { error_code = 1 });
        }
        catch (JsonException)
        {
            return Results.BadRequest();
        }
    }

    private static IResult Profile(AccountService service, HttpRequest request)
    {
        string user = request.Query["user_name"].ToString();
        if (!service.IsSigned(user, request.Query["hash"]))
            return Results.StatusCode(StatusCodes.Status403Forbidden);

        // The form names no action, so its POST comes back to the same URL, query included, and
        // passes the same check. Recording before the body is chosen makes that reply show the
        // finished state.
        if (HttpMethods.IsPost(request.Method))
            service.CompleteProfile(user);
        string body = service.HasProfile(user)
            ? "<p>The profile is complete. Go back to the game's window.</p>"
            : """<p>The regional edition asks for a profile.</p><form method="post"><button>Complete it</button></form>""";
        // Page inserts both arguments as they stand, so the name from the query has to be encoded
        // here.
        return Results.Content(Page(WebUtility.HtmlEncode(user), body), "text/html; charset=utf-8");
    }

    private static string Page(string user, string body) => $$"""
        <!doctype html>
        <title>Marchlands: local profile page</title>
        <style>
          body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #2a2638; font: 18px sans-serif }
          main { padding: 24px 48px; border-radius: 16px; background: #f1dfb4; color: #4a2f20; text-align: center }
          button { padding: 12px 32px; border: 2px solid #33211c; border-radius: 10px; background: #f7ce46; font: inherit }
        </style>
        <main>
          <h1>The profile of {{user}}</h1>
          {{body}}
          <p><small>Local stand-in. This page is served by your own machine, and collects nothing.</small></p>
        </main>
        """;
}
