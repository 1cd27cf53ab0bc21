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
        Serve(routes, ServerInfoPath, () => server.Faults.ServerInfoText ?? ServerInfoOf(server), pace: () => PaceOfInfo(server));
        Serve(routes, TestInfoPath, () => server.Documents.TestInfo);
        Serve(routes, MaintenancePath, () => server.Documents.Maintenance, () => server.Faults.HoldNotices);
        Serve(routes, NoticePath, () => server.Documents.Notice, () => server.Faults.HoldNotices ?? server.Faults.HoldNoticeOnly);
        Serve(routes, ServerListPath, () => ServerListOf(server.Info));
        routes.MapGet(DownloadPath, context => context.Response.WriteAsync("A real game offers its newest app here."));
    }

    private static void Serve(
        IEndpointRouteBuilder routes, string path, Func<string?> document, Func<Task?>? hold = null, Func<int>? pace = null) =>
        routes.MapGet(path, async context =>
        {
            if (hold?.Invoke() is { } held)
                await held;

            string? text = document();
            var response = context.Response;
            response.StatusCode = text is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
            response.ContentType = "application/json; charset=utf-8";
            if (pace?.Invoke() is > 0 and int bytesPerSecond && text is not null)
            {
                await using var body = new MemoryStream(Encoding.UTF8.GetBytes(text));
                response.ContentLength = body.Length;
                await PatchEndpoints.Send(context, body, BundleFault.None, bytesPerSecond);
            }
            else
            {
                await response.WriteAsync(text ?? "");
            }
        });

    private static int PaceOfInfo(ContentServer server) =>
        server.Faults.Trickle.HasFlag(ContentFiles.ServerInfo) ? server.Faults.TrickleBytesPerSecond : 0;

    private static string ServerInfoOf(ContentServer server) =>
        new JsonObject { ["android"] = new JsonArray(server.Info.ToEntry(server)) }.ToJsonString();

    private static string ServerListOf(ServerInfo info) =>
        new JsonArray(new JsonObject { ["name"] = "The Marches", ["address"] = info.GameAddress, ["port"] = info.GamePort })
            .ToJsonString();
}
