using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Lumora.Server.Tests.Support;

/// <summary>
/// The server alone in a process of its own, as a host runs it, on the game's own content and the real clock: it can
/// be killed without warning at any moment and started again on the same world and the same port.
/// </summary>
sealed class ServerProcess : IDisposable
{
    readonly string _dataFolder;
    Process? _process;

    public ServerProcess(string dataFolder)
    {
        _dataFolder = dataFolder;
        Port = FreePort();
        Address = new Uri($"http://127.0.0.1:{Port}/");
    }

    public string DataFolder => _dataFolder;
    public int Port { get; }
    public Uri Address { get; }

    /// <summary>What the process wrote, for a failure's message: warnings and errors go to its console.</summary>
    public List<string> Output { get; } = [];

    /// <summary>Starts the server and waits until it answers.</summary>
    public async Task Start()
    {
        Launch();
        await Answering();
    }

    /// <summary>Starts the server's process and goes on at once, while the server still starts.</summary>
    public void Launch()
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Lumora.Server.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { server, "--urls", Address.ToString().TrimEnd('/'), "--data", _dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    async Task Answering()
    {
        using var probe = new HttpClient { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(2) };
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (_process!.HasExited)
                throw new InvalidOperationException($"The server ended at its start: {string.Join('\n', Output)}");
            try
            {
                using var reply = await probe.GetAsync("no-such-endpoint");
                if (reply.StatusCode == HttpStatusCode.NotFound)
                    return;
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
            }
            await Task.Delay(50);
        }
        throw new TimeoutException("The server did not answer within a minute of its start.");
    }

    /// <summary>Ends the process at once, as a power cut or an out-of-memory kill would: nothing runs after it.</summary>
    public void Kill()
    {
        if (_process is null)
            return;
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _process = null;
    }

    public void Dispose() => Kill();

    void Keep(string? line)
    {
        if (line is null)
            return;
        lock (Output)
            Output.Add(line);
    }

    /// <summary>A port free for the web server whose next is free for the relay, which listens there.</summary>
    static int FreePort()
    {
        for (var tries = 0; ; tries++)
        {
            using var web = new TcpListener(IPAddress.Loopback, 0);
            web.Start();
            var port = ((IPEndPoint)web.LocalEndpoint).Port;
            try
            {
                using var relay = new UdpClient(new IPEndPoint(IPAddress.Loopback, port + 1));
                return port;
            }
            catch (SocketException) when (tries < 20)
            {
            }
        }
    }
}
