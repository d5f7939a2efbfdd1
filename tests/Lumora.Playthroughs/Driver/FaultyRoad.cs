using System.Net;

namespace Lumora.Playthroughs.Driver;

/// <summary>
/// The client's road to the server, which a playthrough can make unreliable: while it is on, one request in so many is
/// dropped (before or after the server acted on it), delayed, refused or garbled. It lives inside a client, so each
/// client's road is its own.
/// </summary>
sealed class FaultyRoad(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    public enum Fault { Dropped, LostReply, Delayed, Refused, Garbled }

    static readonly Lock Gate = new();
    static readonly int[] Counts = new int[Enum.GetValues<Fault>().Length];
    static Random? _chance;
    static int _oneIn;
    static int _requests;
    static string? _refusedOnce;
    static int _passesBefore;

    public static HttpMessageHandler Made() =>
        new FaultyRoad(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10), UseCookies = false });

    /// <summary>Spoils one request in <paramref name="oneIn"/>, each fault chosen by a seeded chance.</summary>
    public static void Start(int seed, int oneIn)
    {
        lock (Gate)
            (_chance, _oneIn) = (new Random(seed), oneIn);
    }

    /// <summary>
    /// Refuses a request to this path, such as "/world/island", as a server too busy to answer: the next one, or the
    /// one after so many that pass.
    /// </summary>
    public static void RefuseNext(string path, int after = 0)
    {
        lock (Gate)
            (_refusedOnce, _passesBefore) = (path, after);
    }

    public static void Stop()
    {
        lock (Gate)
            _chance = null;
    }

    /// <summary>The requests sent while the faults were on, and how many of them met each fault.</summary>
    public static (int Requests, int[] Faults) Tally()
    {
        lock (Gate)
            return (_requests, [.. Counts]);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var (fault, delay, seed) = IsRefusedOnce(request) ? (Fault.Refused, default, 0) : Choose();
        switch (fault)
        {
            case Fault.Dropped:
                throw new HttpRequestException("The connection was reset before the request went out.");
            case Fault.LostReply:
                using (await base.SendAsync(request, cancel))
                    throw new HttpRequestException("The connection was reset before the reply came in.");
            case Fault.Delayed:
                await Task.Delay(delay, cancel);
                return await base.SendAsync(request, cancel);
            case Fault.Refused:
                return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)
                {
                    RequestMessage = request,
                    Content = new StringContent(""),
                };
            case Fault.Garbled:
                return await Garbled(await base.SendAsync(request, cancel), new Random(seed), cancel);
            default:
                return await base.SendAsync(request, cancel);
        }
    }

    static bool IsRefusedOnce(HttpRequestMessage request)
    {
        lock (Gate)
        {
            if (_refusedOnce == null || request.RequestUri?.AbsolutePath != _refusedOnce || _passesBefore-- > 0)
                return false;
            _refusedOnce = null;
            return true;
        }
    }

    static (Fault? Fault, TimeSpan Delay, int Seed) Choose()
    {
        lock (Gate)
        {
            if (_chance is not { } chance)
                return (null, default, 0);

            _requests++;
            if (chance.Next(_oneIn) != 0)
                return (null, default, 0);

            var fault = (Fault)chance.Next(Counts.Length);
            Counts[(int)fault]++;
            return (fault, TimeSpan.FromMilliseconds(chance.Next(100, 1500)), chance.Next());
        }
    }

    /// <summary>The same reply with its body cut short, or with some of its bytes changed.</summary>
    static async Task<HttpResponseMessage> Garbled(HttpResponseMessage reply, Random chance, CancellationToken cancel)
    {
        var body = await reply.Content.ReadAsByteArrayAsync(cancel);
        if (body.Length > 0 && chance.Next(2) == 0)
            body = body[..chance.Next(body.Length)];
        else
        {
            body = body.Length == 0 ? [(byte)'{'] : body;
            for (var i = 0; i < Math.Max(1, body.Length / 20); i++)
                body[chance.Next(body.Length)] = (byte)chance.Next(32, 127);
        }

        var garbled = new ByteArrayContent(body);
        foreach (var (name, values) in reply.Content.Headers.Where(header => header.Key != "Content-Length"))
            garbled.Headers.TryAddWithoutValidation(name, values);
        reply.Content.Dispose();
        reply.Content = garbled;
        return reply;
    }
}
