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

    private const string MaintenancePath = "maintenance.json";
    private const string NoticePath = "notice.json";
    private const string ServerListPath = "servers.json";
    private const string DownloadPath = "download";

    public void Map(IEndpointRouteBuilder routes, ContentServer server)
    {
        Serve(routes, ServerInfoPath, () => server.Faults.ServerInfoText ?? ServerInfoOf(server));
        Serve(routes, TestInfoPath, () => server.Documents.TestInfo);
        Serve(routes, MaintenancePath, () => server.Documents.Maintenance);
        Serve(routes, NoticePath, () => server.Documents.Notice);
        Serve(routes, ServerListPath, () => ServerListOf(server.Info));
        routes.MapGet(DownloadPath, context => context.Response.WriteAsync("A real game offers its newest app here."));
    }

    private static void Serve(IEndpointRouteBuilder routes, string path, Func<string?> document) =>
        routes.MapGet(path, context =>
        {
            string? text = document();
            context.Response.StatusCode = text is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
            context.Response.ContentType = "application/json; charset=utf-8";
            return context.Response.WriteAsync(text ?? "");
        });

    private static string ServerInfoOf(ContentServer server)
    {
        var info = server.Info;
        var entry = new JsonObject
        {
            ["appRange"] = info.AppRange,
            ["download"] = server.Url(DownloadPath),
            ["sdk"] = info.UseSdk ? "1" : "0",
            ["serverList"] = server.Url(ServerListPath),
            ["serverAddress"] = info.GameAddress,
            ["serverPort"] = info.GamePort,
            ["resVer"] = info.ResVersion,
            ["patch"] = server.Url(PatchEndpoints.Root),
            ["maintain"] = server.Url(MaintenancePath),
            ["serverState"] = info.ServerState,
            ["noticeUrl"] = server.Url(NoticePath),
        };
        return new JsonObject { ["android"] = new JsonArray(entry) }.ToJsonString();
    }

    private static string ServerListOf(ServerInfo info) =>
        new JsonArray(new JsonObject { ["name"] = "The Marches", ["address"] = info.GameAddress, ["port"] = info.GamePort })
            .ToJsonString();
}
