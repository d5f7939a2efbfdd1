using Lumora.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Endpoint = Lumora.Protocol.Endpoint;

namespace Lumora.Server.Calls;

/// <summary>Binds each endpoint's path to its handler, behind the gateway. GET and POST reach the same handler.</summary>
sealed class Routes(WebApplication app, Gateway gateway)
{
    static readonly string[] Methods = [HttpMethods.Get, HttpMethods.Post];

    readonly HashSet<Endpoint> _mapped = [];

    /// <summary>Each endpoint has one handler: a second would leave every call to it failing, so it stops the start.</summary>
    public void Add(Endpoint endpoint, Func<Call, Reply> handler, Access access = Access.Player)
    {
        if (!_mapped.Add(endpoint))
            throw new InvalidOperationException($"{endpoint} has a handler already.");
        app.MapMethods("/" + EndpointPaths.Of(endpoint), Methods, (HttpContext http) => gateway.Serve(http, access, handler));
    }
}
