/*
 * Runs the web host, the relay and the world's database as one unit. StartAsync loads the content
 * in parallel, builds the host and the shared ServerContext, settles the residents, maps the
 * endpoints and only then listens; the constructor is private, so outside callers get an instance
 * from there. Work on the world that comes from no request goes through InTransaction, which takes
 * the server's turn and one database transaction. DisposeAsync ends it all, the web host first and
 * the database last.
 */
using Lumora.Server.Building;
using Lumora.Server.Calls;
using Lumora.Server.Crafting;
using Lumora.Server.DataPoints;
using Lumora.Server.General;
using Lumora.Server.Identity;
using Lumora.Server.Items;
using Lumora.Server.Items.Inventory;
using Lumora.Server.Players;
using Lumora.Server.Relay;
using Lumora.Server.Rewards;
using Lumora.Server.Seasons;
using Lumora.Server.Storage;
using Lumora.Server.World;
using Lumora.Server.World.Islands;
using Lumora.Server.World.Reactions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Lumora.Server;

/// <summary>The game's backend, running in this process until disposed. <see cref="BaseAddress"/> ends in "/".</summary>
public sealed partial class GameServer : IAsyncDisposable
{
    readonly WebApplication _app;
    readonly ServerContext _server;
    readonly RelayServer _relay;

    GameServer(WebApplication app, ServerContext server, RelayServer relay, Uri baseAddress)
    {
        _app = app;
        _server = server;
        _relay = relay;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    /// <summary>The UDP port of the rooms' relay, which starts and stops with the server.</summary>
    public int RelayPort => _relay.Port;

    /// <summary>The settings in force, from appsettings.json beside the server, LUMORA_ variables and the options.</summary>
    public static IConfiguration Configure(IReadOnlyDictionary<string, string?> overrides) =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("LUMORA_")
            .AddInMemoryCollection(overrides)
            .Build();

    /// <summary>
    /// The cancel token reaches only the host's own start near the end; the loading before it runs
    /// on regardless. A failed load surfaces where its task is awaited, and makes the start throw.
    /// </summary>
    public static async Task<GameServer> StartAsync(ServerOptions options, CancellationToken cancel = default)
    {
        // The keys, the world's file and each part of the content are read on other cores while the web host is made:
        // a new world's signing key takes a while to make, and the host needs none of the rest until it is built.
        var content = options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "data");
        // Each Task.Run begins at once, so awaiting the tasks one after another further down costs
        // about as long as the slowest, not their sum.
        var opening = Task.Run(() => IdentityKeys.Open(options.DataFolder));
        var database = Task.Run(() => new Database(options.DataFolder));
        var catalog = Task.Run(() => Catalog.Load(content));
        var vendors = Task.Run(() => Economy.Vendors.VendorContent.Load(content));
        var blueprints = Task.Run(() => Blueprints.Load(content));
        // Waits for three other loads inside its own task. Awaiting a task again gives the same
        // result without running it twice, so the market, the deliveries, the donations and the
        // context share one catalog.
        var market = Task.Run(async () =>
            Economy.Auctions.MarketContent.Load(content, await catalog, await vendors, await blueprints));
        var deliveries = Task.Run(async () => LiveEvents.DeliveryContent.Load(content, await catalog));
        var donations = Task.Run(async () => LiveEvents.DonationContent.Load(content, await catalog));
        var islands = Task.Run(() => IslandContent.Load(content));
        var startingKit = Task.Run(() => StartingKit.Load(content));
        var gathering = Task.Run(() => GatheringContent.Load(content));
        var guideAnswers = Task.Run(() => Guide.GuideAnswers.Load(content));
        var quests = Task.Run(() => Quests.QuestContent.Load(content));
        var fishing = Task.Run(() => Activities.Fishing.FishingContent.Load(content));
        var enemies = Task.Run(() => World.Enemies.EnemyContent.Load(content));
        var dailyRewards = Task.Run(() => DailyCheckins.Load(content));
        var events = Task.Run(() => LiveEvents.EventContent.Load(content));
        var harvestSeason = Task.Run(() => HarvestSeasonContent.Load(content));

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = "Production",
        });
        // Drops the builder's default sources so that only those of Configure count. Later sources
        // win there: a PassportClientId in options.Settings beats the variable
        // LUMORA_PassportClientId, which beats appsettings.json.
        builder.Configuration.Sources.Clear();
        builder.Configuration.AddConfiguration(Configure(options.Settings));
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Roomy enough that the gateway, not Kestrel, refuses an oversized request, and so in the envelope.
            kestrel.Limits.MaxRequestLineSize = 256 * 1024;
            // Kestrel refuses to start if this or the request line limit exceeds its request
            // buffer, 1 MiB by default, so raise that buffer along with them.
            kestrel.Limits.MaxRequestHeadersTotalSize = 256 * 1024;
            kestrel.Limits.MaxRequestBodySize = 1024 * 1024;
        });
        builder.Logging.ClearProviders();
        // Applies to the console and to options.Log alike: information and debug entries reach
        // neither.
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        if (options.Log is { } log)
            builder.Logging.AddProvider(new RelayedLog(log));
        else
            builder.Logging.AddSimpleConsole();

        var clientId = builder.Configuration["PassportClientId"] ?? "";
        // Awaited ahead of the other loads because services can only be registered before Build.
        // The same keys and client id go to IdentityTokens below; changing one place alone would
        // set the two apart.
        var identityKeys = await opening;
        builder.Services.AddIdentityProvider(clientId, identityKeys, options.Clock);

        var app = builder.Build();
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Lumora.Server");
        var settings = new ServerSettings(app.Configuration);
        // An empty catalog is only warned of, and the start goes on.
        if ((await catalog).Count == 0)
            logger.LogWarning("No items were found in {Folder}; new players start empty-handed.", content);

        // Loot codes and the season pass are loaded here rather than in a task above, as they also
        // need the settings of the built app.
        var server = new ServerContext(settings, await catalog, await database, options.Clock, options.Seed, logger)
        {
            Islands = await islands,
            StartingKit = await startingKit,
            Gathering = await gathering,
            Blueprints = await blueprints,
            Vendors = await vendors,
            Market = await market,
            GuideAnswers = await guideAnswers,
            Quests = await quests,
            Fishing = await fishing,
            Enemies = await enemies,
            IdentityTokens = new IdentityTokens(identityKeys, clientId),
            LootCodes = LootCode.Load(content, settings.LootCodes),
            SeasonPass = SeasonPass.Load(content, app.Configuration),
            DailyRewards = await dailyRewards,
            Events = new LiveEvents.EventCalendar(await events),
            Deliveries = await deliveries,
            Donations = await donations,
            HarvestSeason = await harvestSeason,
        };
        // Needs the finished context, and comes before the host listens, so no request meets an
        // unsettled world. It runs at every start; telling a new world from an old one is left to
        // Residents.Settle.
        Settle(server);

        // Behind a TLS proxy on this machine, the sign-in service names its addresses as the players reach it, with
        // https and the public host; the default trusts these headers from loopback alone.
        app.UseForwardedHeaders(new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedProto | ForwardedHeaders.XForwardedHost,
        });
        app.MapIdentityProvider(server);
        var gateway = new Gateway(server);
        var routes = new Routes(app, gateway);
        PlayerEndpoints.Map(routes);
        LinkEndpoints.Map(routes);
        GeneralEndpoints.Map(routes);
        IslandEndpoints.Map(routes);
        SpawnPointEndpoints.Map(routes);
        GridObjectEndpoints.Map(routes);
        FoliageEndpoints.Map(routes);
        FoundationEndpoints.Map(routes);
        ReactionEndpoints.Map(routes);
        DataPointEndpoints.Map(routes);
        RewardEndpoints.Map(routes);
        SeasonEndpoints.Map(routes);
        InventoryEndpoints.Map(routes);
        Items.Consuming.ConsumeEndpoints.Map(routes);
        World.Loot.LootEndpoints.Map(routes);
        Economy.TransactionLogEndpoints.Map(routes);
        CraftingEndpoints.Map(routes);
        Economy.Vendors.VendorEndpoints.Map(routes);
        Economy.Auctions.AuctionEndpoints.Map(routes);
        Economy.Vendors.BoardEndpoints.Map(routes);
        Economy.Vendors.StoreEndpoints.Map(routes);
        Quests.DeliveryEndpoints.Map(routes);
        Guide.GuideEndpoints.Map(routes);
        Quests.QuestEndpoints.Map(routes);
        Economy.Minting.MintEndpoints.Map(routes);
        Economy.Presale.IslandSaleEndpoints.Map(routes);
        Activities.Fishing.FishingEndpoints.Map(routes);
        World.Enemies.EnemyEndpoints.Map(routes);
        SeasonPassEndpoints.Map(routes);
        CheckinEndpoints.Map(routes);
        RewardClaimEndpoints.Map(routes);
        LiveEvents.EventEndpoints.Map(routes);
        LiveEvents.AttemptEndpoints.Map(routes);
        LiveEvents.DeliveryMissionEndpoints.Map(routes);
        LiveEvents.DonationEndpoints.Map(routes);
        Items.Development.DevelopmentEndpoints.Map(routes);
        Rewards.StarterRewardEndpoints.Map(routes);
        SeasonResultEndpoints.Map(routes);
        Quests.QuestTaskRewardEndpoints.Map(routes);
        General.AuthoringEndpoints.Map(routes);
        // Started before the web host listens, since the relay's endpoints are mapped with the
        // running relay.
        var relay = RelayHosting.Start(options, app.Configuration, logger);
        RelayEndpoints.Map(routes, relay);
        app.MapFallback(gateway.Unknown);

        await app.StartAsync(cancel);
        // Read only after the start, when the server has bound its ports: a URL given with port 0
        // shows its real port here. Of several addresses the first is taken.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses
            .First();
        return new GameServer(app, server, relay, new Uri(address.TrimEnd('/') + "/"));
    }

    /// <summary>Waits until the server is told to stop, as by Ctrl+C when it runs alone.</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    /// <summary>
    /// The web host stops first, so that requests still running find the relay and the database in
    /// place. After StopRelay the relay is disposed a second time here, so its Dispose has to bear
    /// repetition.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _relay.Dispose();
        // A stopped server lets go of its world's file, which may then be moved, deleted or opened by a new server.
        _server.Database.Close();
    }

    /// <summary>A new world gets its resident islanders before the first player comes.</summary>
    static void Settle(ServerContext server) => InTransaction(server, Residents.Settle);

    /// <summary>
    /// Runs work as one unit: if it throws, Commit is skipped, disposing the transaction rolls its
    /// changes back, and the exception goes on to the caller. The connection closes before the
    /// finally block gives up the turn, so the next holder never overlaps with it. Work must not
    /// call this method again, since the outer call keeps its turn until work returns. Work is
    /// synchronous; an async lambda would outlive the transaction.
    /// </summary>
    internal static void InTransaction(ServerContext server, Action<Call> work, string? callerId = null)
    {
        server.Turn.Wait();
        try
        {
            using var connection = server.Database.Open();
            using var transaction = connection.BeginTransaction();
            work(new Call(server, new Sql(connection, transaction), Args.Empty, callerId));
            transaction.Commit();
        }
        finally
        {
            server.Turn.Release();
        }
    }
}
