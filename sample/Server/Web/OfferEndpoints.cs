using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Sample.Server;

/// <summary>Lets the Workshop play the publisher: POST offer/newest or offer/oldest, with ?fault=Damage or the like.</summary>
internal sealed class OfferEndpoints : IWebEndpoints
{
    /// <summary>Slow enough that a person sees the download's progress.</summary>
    private const int WatchableBytesPerSecond = 150_000;

    public void Map(IEndpointRouteBuilder routes, ContentServer server) => routes.MapPost("offer/{which}", context =>
    {
        var versions = server.PublishedVersions();
        if (versions.Count == 0)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        Enum.TryParse(context.Request.Query["fault"], ignoreCase: true, out BundleFault fault);
        server.Faults = new ContentFaults { Bundle = fault, BytesPerSecond = WatchableBytesPerSecond };
        server.Info.ResVersion = context.GetRouteValue("which") is "newest" ? versions[^1] : versions[0];
        server.OffersNewest = false;
        return context.Response.WriteAsync(server.Info.ResVersion);
    });
}
