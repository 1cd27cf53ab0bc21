using Microsoft.AspNetCore.Routing;

namespace Sample.Server;

/// <summary>
/// Addresses that the content server answers. Every class of this assembly that implements it is mapped at start.
/// </summary>
public interface IWebEndpoints
{
    void Map(IEndpointRouteBuilder routes, ContentServer server);
}
