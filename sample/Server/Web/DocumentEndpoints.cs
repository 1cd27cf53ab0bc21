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
        Serve(routes, ServerInfoPath, () => server.Faults.ServerInfoText ?? ServerInfoOf(server));
        Serve(routes, TestInfoPath, () => server.Documents.TestInfo);
        Serve(routes, MaintenancePath, () => server.Documents.Maintenance, () => server.Faults.HoldNotices);
        Serve(routes, NoticePath, () => server.Documents.Notice, () => server.Faults.HoldNotices ?? server.Faults.HoldNoticeOnly);
        Serve(routes, ServerListPath, () => ServerListOf(server.Info));
        routes.MapGet(DownloadPath, context => context.Response.WriteAsync("A real game offers its newest app here."));
    }

    private static void Serve(IEndpointRouteBuilder routes, string path, Func<string?> document, Func<Task?>? hold = null) =>
        routes.MapGet(path, async context =>
        {
            if (hold?.Invoke() is { } held)
                await held;

            string? text = document();
            context.Response.StatusCode = text is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(text ?? "");
        });

    private static string ServerInfoOf(ContentServer server) =>
        new JsonObject { ["android"] = new JsonArray(server.Info.ToEntry(server)) }.ToJsonString();

    private static string ServerListOf(ServerInfo info) =>
        new JsonArray(new JsonObject { ["name"] = "The Marches", ["address"] = info.GameAddress, ["port"] = info.GamePort })
            .ToJsonString();
}
