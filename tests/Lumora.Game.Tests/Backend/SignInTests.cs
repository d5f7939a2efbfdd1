using System.Collections.Concurrent;
using Lumora.Engine.Hosting;
using Lumora.Game.Backend.Wallets;
using Lumora.Server;

namespace Lumora.Game.Tests.Backend;

/// <summary>The sign-in client against the server's own sign-in service, with a browser that the test drives.</summary>
public sealed class SignInTests : LoopTest, IAsyncLifetime
{
    const string ClientId = "LumoraVantorLocalIdentity0000001";

    readonly GameServer server;
    readonly ConcurrentQueue<Uri> opened;
    readonly string profile;

    public SignInTests() : this(Start(), new ConcurrentQueue<Uri>()) { }

    SignInTests((GameServer Server, string Profile) started, ConcurrentQueue<Uri> pages) : base(folder => new Host(started.Profile)
    {
        Seed = 1,
        Settings = new Dictionary<string, string> { ["ServerUrl"] = started.Server.BaseAddress.AbsoluteUri },
        Browser = page =>
        {
            pages.Enqueue(page);
            return true;
        },
    }) => (server, profile, opened) = (started.Server, started.Profile, pages);

    static (GameServer, string) Start()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-sign-in-").FullName;
        var started = Task.Run(() => GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(folder, "world"),
            Settings = new Dictionary<string, string?>
            {
                ["ApiKey"] = "k",
                ["SignatureSalt"] = "s",
                ["AccessToken"] = "a",
                ["PassportClientId"] = ClientId,
            },
        })).GetAwaiter().GetResult();
        return (started, Directory.CreateDirectory(Path.Combine(folder, "profile")).FullName);
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [InlineData("code=made-up&state=not-the-one")]
    [InlineData("error=access_denied&error_description=The+player+cancelled+the+sign-in.&state={state}")]
    public void A_return_with_another_state_or_a_refusal_signs_nobody_in(string query)
    {
        Task? login = null;
        Loop.Invoke(() => login = PassportClient.Init(ClientId, "production", "zemrik://callback", "zemrik://logout")
            .ContinueWith(made => made.Result.LoginPKCE(), TaskScheduler.FromCurrentSynchronizationContext()).Unwrap());
        for (var frames = 0; opened.IsEmpty && frames < 600; frames++)
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
        }
        Assert.True(opened.TryDequeue(out var page));
        var asked = page.Query.TrimStart('?').Split('&').Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => Uri.UnescapeDataString(pair[1]));
        Assert.Equal("S256", asked["code_challenge_method"]);
        Assert.StartsWith("http://127.0.0.1:", asked["redirect_uri"]);

        using (var browser = new HttpClient())
            browser.Send(new HttpRequestMessage(HttpMethod.Get, asked["redirect_uri"] + "?" + query.Replace("{state}", asked["state"])));
        // The browser is answered before the return is handed on, off the loop, which a busy machine may hold up:
        // give it real time, well inside the game's patience with the page.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!login!.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
            SpinWait.SpinUntil(() => login.IsCompleted, TimeSpan.FromMilliseconds(1));
        }

        var refused = Assert.IsType<SignInRefused>(login.Exception?.InnerException);
        Assert.DoesNotContain("did not come back", refused.Message);
        Assert.False(File.Exists(Path.Combine(profile, "identity.credentials")));
    }
}
