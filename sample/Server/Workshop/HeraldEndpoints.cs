using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Sample.Server;

/// <summary>One address to fetch and one to post to, for the Workshop's web requests.</summary>
public sealed class HeraldEndpoints : IWebEndpoints
{
    public void Map(IEndpointRouteBuilder routes, ContentServer server)
    {
        routes.MapGet("/herald/news", () => "The northern passes are open, and the harvest is in.");
        routes.MapPost("/herald/letters", async (HttpRequest request) =>
        {
            using var body = new StreamReader(request.Body);
            return $"The herald has a letter from {request.Headers["X-Sender"]}: \"{await body.ReadToEndAsync()}\"";
        });
    }
}
