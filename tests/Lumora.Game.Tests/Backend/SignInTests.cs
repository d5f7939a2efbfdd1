/*
 * Drives PassportClient's login against a local GameServer, with the host's Browser callback
 * recording pages instead of opening them. StartLogin steps the loop until a page has been asked
 * for; a test then plays the browser by calling the redirect address, or has the callback report
 * that no browser opened. The login task must end in SignInRefused in all the cases here. The page
 * queue and the browser switch are made before the base constructor runs, so that the host's
 * callback and the test share the same objects.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Lumora.Engine.Hosting;
using Lumora.Game.Backend.Wallets;
using Lumora.Game.UI;
using Lumora.Server;

namespace Lumora.Game.Tests.Backend;

/// <summary>The sign-in client against the server's own sign-in service, with a browser that the test drives.</summary>
public sealed class SignInTests : LoopTest, IAsyncLifetime
{
    const string ClientId = "LumoraVantorLocalIdentity0000001";

    readonly GameServer server;
    /// <summary>
    /// Filled by the Browser callback and read by the test, possibly on different threads, hence a
    /// concurrent queue.
    /// </summary>
    readonly ConcurrentQueue<Uri> opened;
    /// <summary>
    /// The host's own folder, where a sign-in that succeeded would leave identity.credentials.
    /// </summary>
    readonly string profile;

    /// <summary>Whether the machine has a browser to open the sign-in page in.</summary>
    readonly StrongBox<bool> browserOpens;

    public SignInTests() : this(Start(), new ConcurrentQueue<Uri>(), new StrongBox<bool>(true)) { }

    /// <summary>
    /// The lambdas handed to the base constructor cannot use this, so they capture the parameters,
    /// and the fields are then set to the same objects. That is why the switch is a StrongBox: a
    /// plain bool would be copied, and a test changing its field would not reach the callback.
    /// </summary>
    SignInTests((GameServer Server, string Profile) started, ConcurrentQueue<Uri> pages, StrongBox<bool> opens)
        : base(folder => new Host(started.Profile)
        {
            Seed = 1,
            Settings = new Dictionary<string, string> { ["ServerUrl"] = started.Server.BaseAddress.AbsoluteUri },
            Browser = page =>
            {
                // The page is recorded even when the answer is false, so StartLogin can tell that
                // the browser was asked and stop waiting.
                pages.Enqueue(page);
                return opens.Value;
            },
        }) => (server, profile, opened, browserOpens) = (started.Server, started.Profile, pages, opens);

    static (GameServer, string) Start()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-sign-in-").FullName;
        // Started through Task.Run so that blocking here does not wait on a continuation queued to
        // this very thread.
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

    /// <summary>
    /// The first case returns a state the client never sent. The second puts the real state in
    /// place of {state}, so it passes that check and is refused for the error it carries.
    /// </summary>
    [Theory]
    [InlineData("code=made-up&state=not-the-one")]
    [InlineData("error=access_denied&error_description=The+player+cancelled+the+sign-in.&state={state}")]
    public void A_return_with_another_state_or_a_refusal_signs_nobody_in(string query)
    {
        var login = StartLogin();
        Assert.True(opened.TryDequeue(out var page));
        // Splitting into at most two parts keeps an equals sign inside a value: a=b=c gives a and
        // b=c. The values are unescaped because redirect_uri is called directly below.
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
            // Lets outside work finish before a frame is stepped, so that its continuation has a
            // frame to run in. The short wait after the step gives other threads a moment without
            // spinning through frames.
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
            SpinWait.SpinUntil(() => login.IsCompleted, TimeSpan.FromMilliseconds(1));
        }

        // A faulted task wraps its error in an AggregateException, so the refusal is the inner
        // one. The message check rules out a login that merely ran out of time, which would also
        // be a refusal.
        var refused = Assert.IsType<SignInRefused>(login.Exception?.InnerException);
        Assert.DoesNotContain("did not come back", refused.Message);
        Assert.False(File.Exists(Path.Combine(profile, "identity.credentials")));
    }

    [Fact]
    public void Without_a_browser_the_sign_in_ends_at_once_and_says_why()
    {
        // The UI has to exist before the sign-in fails, or there would be no ToastHandler to look
        // at.
        Loop.Invoke(() =>
        {
            Spawn(UIManager.Create([]));
            UIManager.Instance!.Initialize();
        });
        // Must be set before StartLogin, because the callback reads it at the moment the page is
        // asked for.
        browserOpens.Value = false;

        var login = StartLogin();
        Assert.Single(opened);
        // Sixty frames are the limit for ending at once; a login still waiting for a return would
        // have no exception by then and fail the next check.
        for (var frames = 0; !login.IsCompleted && frames < 60; frames++)
            Step();
        Assert.IsType<SignInRefused>(login.Exception?.InnerException);
        var toasts = UIManager.Instance!.ToastHandler!;
        // The toast is queued first and not yet on screen; after another second and a half of game
        // time it must be the one showing.
        Assert.Equal(["No browser could be opened for the sign-in page."],
            toasts.Waiting.Select(toast => toast.Message.PlainText));
        Run(1.5f);
        Assert.Equal("No browser could be opened for the sign-in page.", toasts.Showing?.Message.PlainText);
    }

    /// <summary>Starts a sign-in and runs the game until it has asked the browser for the page.</summary>
    Task StartLogin()
    {
        Task? login = null;
        // Runs inside Loop.Invoke because FromCurrentSynchronizationContext needs the loop's
        // context, and LoginPKCE must start on the loop as well. ContinueWith yields a task within
        // a task; Unwrap makes the returned one finish or fail with the login itself.
        Loop.Invoke(() => login = PassportClient.Init(ClientId, "production", "zemrik://callback", "zemrik://logout")
            .ContinueWith(made => made.Result.LoginPKCE(), TaskScheduler.FromCurrentSynchronizationContext()).Unwrap());
        // Gives up after 600 frames and returns the unfinished task, so a page that never comes
        // shows up in the caller's own check of the queue.
        for (var frames = 0; opened.IsEmpty && frames < 600; frames++)
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
        }
        return login!;
    }
}
