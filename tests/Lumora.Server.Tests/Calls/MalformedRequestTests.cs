using System.Net;

namespace Lumora.Server.Tests.Calls;

/// <summary>Requests that no game sends, and what the road does with them.</summary>
public class MalformedRequestTests
{
    /// <summary>
    /// A body larger than the server reads is refused before it has all arrived, and the server then closes the line:
    /// the refusal says so, or the sender would send its next request down a closed line and lose it.
    /// </summary>
    [Theory]
    [InlineData(100_000)]
    [InlineData(3_000_000)]
    public async Task After_an_oversized_body_the_next_request_gets_through(int size)
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 })
        {
            BaseAddress = world.Server.BaseAddress,
        };
        var path = $"{Lumora.Protocol.EndpointPaths.Of(Lumora.Protocol.Endpoint.GameGetSettings)}?api_key={world.Settings["ApiKey"]}";

        for (var round = 0; round < 5; round++)
        {
            try
            {
                using var refused = await http.SendAsync(Signed(new HttpRequestMessage(HttpMethod.Post, path)
                {
                    Content = new ByteArrayContent(new byte[size]),
                }));
                Assert.Equal(HttpStatusCode.RequestEntityTooLarge, refused.StatusCode);
                Assert.True(refused.Headers.ConnectionClose, "The refusal does not say that the line closes.");
            }
            catch (HttpRequestException)
            {
                // Cut mid-write: the sender knows that this line is gone.
            }
            using var next = await http.SendAsync(Signed(new HttpRequestMessage(HttpMethod.Get, path)));
            Assert.Equal(HttpStatusCode.OK, next.StatusCode);
        }

        HttpRequestMessage Signed(HttpRequestMessage request)
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + world.Settings["AccessToken"]);
            request.Headers.Add(Lumora.Protocol.Headers.Signature, player.Sign(world.Clock.GetUtcNow().UtcTicks));
            return request;
        }
    }
}
