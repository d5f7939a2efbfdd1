using System.Net.Http.Headers;

namespace Lumora.Engine.Net;

/// <summary>
/// HTTP requests on the main loop. A transfer runs off the loop, its await resumes on it, and a stepped clock waits
/// while any is in flight. Every failure comes back as a <see cref="WebReply"/>, and a warning names it.
/// </summary>
public sealed class Web : EngineSystem
{
    HttpClient? _client;
    int _inFlight;

    /// <summary>How many requests are under way.</summary>
    public static int InFlight => Current._inFlight;

    static Web Current => GameLoop.Current.Get<Web>();

    /// <summary>Sends a request and gives its reply on the main loop.</summary>
    public static async Task<WebReply> Send(WebCall request)
    {
        var web = Current;
        var host = GameLoop.Current.Host;
        web._client ??= new HttpClient(host.WebHandler(), disposeHandler: true)
        {
            // The time-out is ours, so that it can say what happened.
            Timeout = Timeout.InfiniteTimeSpan,
        };
        var client = web._client;
        web._inFlight++;
        try
        {
            var reply = await Task.Run(() => Transfer(client, request, host.WebTimeout)).Outside();
            if (reply.IsError)
                Log.Warning($"A {request.Method} request to {PathOf(request.Url)} failed: {reply.Error}");
            return reply;
        }
        finally
        {
            web._inFlight--;
        }
    }

    protected internal override void Shutdown()
    {
        _client?.Dispose();
        _client = null;
    }

    static async Task<WebReply> Transfer(HttpClient client, WebCall request, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var message = Message(request);
            using var response = await client.SendAsync(message, deadline.Token);
            var body = await response.Content.ReadAsStringAsync(deadline.Token);
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebReply(WebResult.Success, status, body, "")
                : new WebReply(WebResult.ProtocolError, status, body, $"HTTP/1.1 {status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return WebReply.Unanswered($"The server did not answer within {timeout.TotalSeconds:0.#} seconds.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException
            or InvalidOperationException or NotSupportedException)
        {
            return WebReply.Unanswered(error.GetBaseException().Message);
        }
    }

    static HttpRequestMessage Message(WebCall request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        string? contentType = null;
        foreach (var (name, value) in request.Headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                contentType = value;
            else
                message.Headers.TryAddWithoutValidation(name, value);
        }

        // HttpClient keeps content headers on the content, so a body-less request carries an empty one.
        if (request.Body != null || contentType != null)
        {
            message.Content = new ByteArrayContent(request.Body ?? []);
            if (contentType != null)
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        }
        return message;
    }

    /// <summary>The address without its query, which may carry keys and tokens.</summary>
    static string PathOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Path) : "an unreadable address";
}
