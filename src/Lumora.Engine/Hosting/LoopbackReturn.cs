using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumora.Engine.Hosting;

/// <summary>
/// Where a page in the system browser returns to the game, as native apps do: the app's own address, such as
/// "zemrik://callback", is served on a loopback port for one visit, so that nothing is registered with the system.
/// </summary>
public sealed class LoopbackReturn : IDisposable
{
    const string Answer =
        "<!doctype html><meta charset=\"utf-8\"><title>Lumora Vantor</title>" +
        "<body style=\"font:18px system-ui;background:#fbf1dc;color:#4a3426;text-align:center;padding-top:20vh\">" +
        "<h1>Back to the game</h1><p>You can close this window now.</p></body>";

    readonly HttpListener listener = new();
    readonly TaskCompletionSource<Uri> returned = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="appAddress">The app's address; its host and path become the loopback path.</param>
    public LoopbackReturn(string appAddress)
    {
        var app = new Uri(appAddress);
        var path = "/" + (app.Host + app.AbsolutePath).Trim('/') + "/";
        var port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}{path}");
        listener.Prefixes.Add(Address.AbsoluteUri);
        listener.Start();
        // Off the main loop, so that the browser is answered even while the game waits on something else.
        _ = Task.Run(Serve);
    }

    /// <summary>The loopback address that stands for the app's own.</summary>
    public Uri Address { get; }

    /// <summary>The address that the browser came back to, query included.</summary>
    public Task<Uri> Returned => returned.Task;

    public void Dispose()
    {
        returned.TrySetCanceled();
        listener.Close();
    }

    async Task Serve()
    {
        try
        {
            while (!returned.Task.IsCompleted)
            {
                var visit = await listener.GetContextAsync();
                var page = Encoding.UTF8.GetBytes(Answer);
                visit.Response.ContentType = "text/html; charset=utf-8";
                visit.Response.ContentLength64 = page.Length;
                await visit.Response.OutputStream.WriteAsync(page);
                visit.Response.Close();
                // A browser may also ask for an icon; only the return itself counts.
                if (visit.Request.Url is { } url && url.AbsolutePath.TrimEnd('/') == Address.AbsolutePath.TrimEnd('/'))
                    returned.TrySetResult(url);
            }
        }
        catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
        {
            returned.TrySetCanceled();
        }
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
