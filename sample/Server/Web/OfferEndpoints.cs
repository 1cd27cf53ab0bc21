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
        // The newest is the one that the server information would offer: a version still being written is passed over, and
        // one built after the offer is offered in its turn. The oldest stays offered, as the version that the app shipped with.
        bool newest = context.GetRouteValue("which") is "newest";
        string? offered = newest ? server.NewestWholeVersion() : server.PublishedVersions().FirstOrDefault();
        if (offered is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        Enum.TryParse(context.Request.Query["fault"], ignoreCase: true, out BundleFault fault);
        server.Faults = new ContentFaults { Bundle = fault, BytesPerSecond = WatchableBytesPerSecond };
        server.Info.ResVersion = offered;
        server.OffersNewest = newest;
        return context.Response.WriteAsync(server.Info.ResVersion);
    });
}
