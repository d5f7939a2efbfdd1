using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Lumora.Engine.Hosting;
using Lumora.Game.Players;
using HeaderPair = System.Collections.Generic.KeyValuePair<string, System.Collections.Generic.IEnumerable<string>>;

namespace Lumora.Game.Tests.Backend;

/// <summary>A running backend client against a stand-in server that records each request and answers by path.</summary>
public abstract class BackendTest : LoopTest
{
    protected const string Salt = "salt-of-the-sea-with-one-wave-\u00e9-and-more-foam-on-top";

    protected const string ApiKey = "key-42";
    protected const string AccessToken = "placeholder-token";
    protected const string BarCounterImage = "https://pictures.test/bar-counter.png";

    protected BackendTest() : this(new StandIn(), "http://game.test/") { }

    /// <summary>A client of a real server at this address, which shares the secrets of <see cref="Secrets"/>.</summary>
    protected BackendTest(Uri server) : this(null, server.ToString()) { }

    BackendTest(StandIn? server, string url) : base(folder => new Host(folder)
    {
        Seed = 1,
        AppVersion = "0.70.0",
        WebHandler = server == null ? static () => new SocketsHttpHandler { UseCookies = false } : () => server,
        WebTimeout = TimeSpan.FromMilliseconds(server == null ? 10_000 : 300),
        Settings = new Dictionary<string, string>(Secrets)
        {
            ["ServerUrl"] = url,
            ["BarCounterImage"] = BarCounterImage,
        },
    })
    {
        standIn = server;
        var node = Spawn(new Node("Backend"));
        node.Add(new Lumora.Game.Backend.Core());
        Manager = node.Add(new PlayerManager());
        Loop.Invoke(Manager.Initialize);
    }

    readonly StandIn? standIn;

    /// <summary>The key, salt and bearer that client and server share.</summary>
    protected static IReadOnlyDictionary<string, string> Secrets { get; } = new Dictionary<string, string>
    {
        ["ApiKey"] = ApiKey,
        ["SignatureSalt"] = Salt,
        ["AccessToken"] = AccessToken,
    };

    protected StandIn Server => standIn ?? throw new InvalidOperationException("This test talks to a real server.");
    protected PlayerManager Manager { get; }

    /// <summary>Runs a call on the loop and steps frames until it ends; gives its result or throws its failure.</summary>
    protected T Await<T>(Func<Task<T>> call)
    {
        Task<T>? task = null;
        Loop.Invoke(() => task = call());
        for (var frames = 0; !task!.IsCompleted && frames < 600; frames++)
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
        }
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Steps frames, each after the requests in flight have come back, so replies land within them.</summary>
    protected void Settle(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
        }
    }

    protected void Await(Func<Task> call) => Await(async () =>
    {
        await call();
        return true;
    });

    /// <summary>An envelope whose payload is a generic reply carrying <paramref name="data"/> as JSON text.</summary>
    protected static string Generic(bool success, string message = "", string data = "") =>
        Envelope(System.Text.Json.JsonSerializer.Serialize(new { completedSuccessfully = success, message, data }));

    protected static string Envelope(string payload) =>
        $$"""{"status":{"timestamp":"now","error_code":0,"error_message":"","elapsed":1},"data":{{payload}}}""";

    /// <summary>Events raised on the bus, by id, while the test runs.</summary>
    protected List<(Events Id, object? Payload)> Hear(params Events[] ids)
    {
        var heard = new List<(Events, object?)>();
        foreach (var id in ids)
            EventManager.StartListening(id, payload => heard.Add((id, payload)));
        return heard;
    }

    /// <summary>One request as the stand-in received it.</summary>
    protected sealed record Received(string Method, string Url, Dictionary<string, string> Headers, string Body)
    {
        public string Path => new Uri(Url).AbsolutePath.TrimStart('/');
        public string Query => new Uri(Url).Query.TrimStart('?');
    }

    /// <summary>Answers by path with what the test set, and records every request.</summary>
    protected sealed class StandIn : HttpMessageHandler
    {
        public ConcurrentQueue<Received> Requests { get; } = [];
        public ConcurrentDictionary<string, (HttpStatusCode Status, string Body)> Answers { get; } = [];

        public ConcurrentDictionary<string, ((HttpStatusCode Status, string Body) Answer, Task Until)> Holds { get; } = [];

        public void Answer(string path, string body, HttpStatusCode status = HttpStatusCode.OK) =>
            Answers[path] = (status, body);

        /// <summary>The next request to the path gets the answer set now, but only once <paramref name="until"/> ends.</summary>
        public void Hold(string path, Task until) => Holds[path] = (Answers[path], until);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellation)
        {
            var headers = request.Headers.Concat(request.Content?.Headers ?? Enumerable.Empty<HeaderPair>())
                .ToDictionary(header => header.Key, header => string.Join(",", header.Value));
            var body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellation);
            var path = request.RequestUri!.AbsolutePath.TrimStart('/');
            Requests.Enqueue(new Received(request.Method.Method, request.RequestUri.OriginalString, headers, body));

            if (path == "unreachable")
                throw new HttpRequestException("Connection refused");
            if (!Answers.TryGetValue(path, out var answer))
            {
                // Silent until the client gives up.
                var never = new TaskCompletionSource<HttpResponseMessage>();
                using (cancellation.Register(() => never.TrySetCanceled(cancellation)))
                    return await never.Task;
            }
            if (Holds.TryRemove(path, out var held))
            {
                answer = held.Answer;
                await held.Until.WaitAsync(cancellation);
            }
            return new HttpResponseMessage(answer.Status) { Content = new StringContent(answer.Body, Encoding.UTF8) };
        }
    }
}
