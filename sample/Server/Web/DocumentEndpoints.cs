/*
 * Answers GET requests for the server information, test information, maintenance, notice and
 * server list, plus a plain text at the download address. Map binds each document's path to a
 * function that yields its text, and Serve runs that function anew for each request, so a change
 * to the server's Info, Documents or Faults shows in the next answer. Serve also applies the
 * faults: a wait before the document is read, then padding or a slow pace, both sent through
 * PatchEndpoints.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Sample.Server;

/// <summary>The documents that a client reads before its login.</summary>
internal sealed class DocumentEndpoints : IWebEndpoints
{
    public const string ServerInfoPath = "server.json";
    public const string TestInfoPath = "test.json";
    public const string MaintenancePath = "maintenance.json";
    public const string NoticePath = "notice.json";
    public const string ServerListPath = "servers.json";
    public const string DownloadPath = "download";

    public void Map(IEndpointRouteBuilder routes, ContentServer server)
    {
        // A fault's text replaces the whole document; while it is null, the document is built from
        // Info.
        Serve(routes, server, ServerInfoPath, () => server.Faults.ServerInfoText ?? ServerInfoOf(server), ContentFiles.ServerInfo);
        Serve(routes, server, TestInfoPath, () => server.Documents.TestInfo);
        Serve(routes, server, MaintenancePath, () => server.Documents.Maintenance, ContentFiles.Maintenance,
            () => server.Faults.HoldNotices);
        // HoldNotices delays maintenance and notice alike; HoldNoticeOnly counts here only while
        // HoldNotices is null.
        Serve(routes, server, NoticePath, () => server.Documents.Notice, ContentFiles.Notice,
            () => server.Faults.HoldNotices ?? server.Faults.HoldNoticeOnly);
        Serve(routes, server, ServerListPath, () => ServerListOf(server.Info));
        routes.MapGet(DownloadPath, context => context.Response.WriteAsync("A real game offers its newest app here."));
    }

    private static void Serve(
        IEndpointRouteBuilder routes, ContentServer server, string path, Func<string?> document,
        ContentFiles kind = ContentFiles.None, Func<Task?>? hold = null) =>
        routes.MapGet(path, async context =>
        {
            // Comes before the document and the faults are read, so changes made during the wait
            // still reach this answer.
            if (hold?.Invoke() is { } held)
                await held;

            string? text = document();
            var (response, faults) = (context.Response, server.Faults);
            response.StatusCode = text is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
            response.ContentType = "application/json; charset=utf-8";
            // A kind of None never matches, so the test information and the server list are not
            // padded. A null text skips padding and pacing and gets an empty 404.
            if (text is not null && (faults.Padded & kind) != 0)
            {
                await PatchEndpoints.SendPadded(context, Encoding.UTF8.GetBytes(text), faults);
            }
            else if (faults.PaceOfDocument(kind) is > 0 and int bytesPerSecond && text is not null)
            {
                await using var body = new MemoryStream(Encoding.UTF8.GetBytes(text));
                // Must be set before Send, which starts the response and so fixes its headers.
                response.ContentLength = body.Length;
                await PatchEndpoints.Send(context, body, BundleFault.None, bytesPerSecond);
            }
            else
            {
                await response.WriteAsync(text ?? "");
            }
        });

    private static string ServerInfoOf(ContentServer server) =>
        new JsonObject { ["android"] = new JsonArray(server.Info.ToEntry(server)) }.ToJsonString();

    private static string ServerListOf(ServerInfo info) =>
        new JsonArray(new JsonObject { ["name"] = info.RealmName, ["address"] = info.GameAddress, ["port"] = info.GamePort })
            .ToJsonString();
}
