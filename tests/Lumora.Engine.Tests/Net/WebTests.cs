/*
 * Checks how web calls end and how they fit in with the game loop, with a message handler inside
 * the process in place of a server. The host is built with that handler and a timeout of 300 ms of
 * real time. Requests are started on the loop through Loop.Invoke; the tests wait for outside work
 * to finish, then step a frame so that the reply can be delivered.
 */
using System.Net;
using Lumora.Engine.Hosting;
using Lumora.Engine.Net;

namespace Lumora.Engine.Tests.Net;

public class WebTests() : LoopTest(folder => new Host(folder)
{
    Seed = 1,
    WebHandler = () => new Answering(),
    WebTimeout = TimeSpan.FromMilliseconds(300),
})
{
    [Theory]
    [InlineData("ok", WebResult.Success, 200, "pong")]
    [InlineData("broken", WebResult.ProtocolError, 500, "<html>down</html>")]
    [InlineData("refused", WebResult.ConnectionError, 0, "")]
    [InlineData("silent", WebResult.ConnectionError, 0, "")]
    public void Every_ending_comes_back_as_a_reply(string path, WebResult result, int status, string body)
    {
        var reply = Send(WebCall.Get("http://game.test/" + path));

        Assert.Equal((result, status, body), (reply.Result, reply.StatusCode, reply.Body));
        Assert.Equal(result != WebResult.Success, reply.Error.Length > 0);
    }

    [Fact]
    public void The_clock_waits_for_a_request_in_flight_and_the_reply_resumes_on_the_loop()
    {
        WebReply? reply = null;
        var frame = 0L;
        Loop.Invoke(() => Arrive().Forget());
        async Task Arrive()
        {
            reply = await Web.Send(WebCall.Post("http://game.test/slow", [1, 2, 3]));
            frame = Time.Frame;
        }

        Assert.True(Loop.HasOutsideWork);
        Assert.Equal(1, InFlight());
        // Waits in real time without stepping, so the frame count stands still until the reply is
        // in.
        Assert.True(SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10)));
        Step();

        // Only one frame has run, and the code after the await ran in it, so it reads frame 1.
        Assert.Equal(("3 bytes", 1L), (reply?.Body, frame));
        Assert.Equal(0, InFlight());
    }

    int InFlight()
    {
        // Begins at -1, so a count that was never read cannot pass for 0.
        var count = -1;
        Loop.Invoke(() => count = Web.InFlight);
        return count;
    }

    WebReply Send(WebCall request)
    {
        Task<WebReply>? sending = null;
        Loop.Invoke(() => sending = Web.Send(request));
        // Each round waits for the outside work, then runs a frame to deliver its result. The 600
        // frames keep a reply that never comes from looping forever.
        for (var frames = 0; !sending!.IsCompleted && frames < 600; frames++)
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
        }
        return sending.Result;
    }

    /// <summary>A server that answers by path: well, badly, not at all, or too late.</summary>
    sealed class Answering : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellation)
        {
            switch (request.RequestUri!.AbsolutePath)
            {
                case "/ok":
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("pong") };
                case "/broken":
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError)
                    {
                        Content = new StringContent("<html>down</html>"),
                    };
                case "/refused":
                    throw new HttpRequestException("Connection refused (game.test:80)");
                case "/slow":
                    // Takes 100 ms, well within the timeout of 300, so the reply arrives late but
                    // whole.
                    await Task.Delay(100, cancellation);
                    var sent = await request.Content!.ReadAsByteArrayAsync(cancellation);
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent($"{sent.Length} bytes") };
                default:
                    // Ends only when the timeout cancels it, which throws here, so the line below
                    // is never reached.
                    await Task.Delay(Timeout.Infinite, cancellation);
                    throw new InvalidOperationException("Unreachable.");
            }
        }
    }
}
