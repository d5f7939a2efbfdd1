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
public sealed class GameServer : IAsyncDisposable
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

    public static async Task<GameServer> StartAsync(ServerOptions options, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = "Production",
        });
        builder.Configuration.Sources.Clear();
        builder.Configuration.AddConfiguration(Configure(options.Settings));
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Roomy enough that the gateway, not Kestrel, refuses an oversized request, and so in the envelope.
            kestrel.Limits.MaxRequestLineSize = 256 * 1024;
            kestrel.Limits.MaxRequestHeadersTotalSize = 256 * 1024;
            kestrel.Limits.MaxRequestBodySize = 1024 * 1024;
        });
        builder.Logging.ClearProviders();
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        if (options.Log is { } log)
            builder.Logging.AddProvider(new RelayedLog(log));
        else
            builder.Logging.AddSimpleConsole();

        var clientId = builder.Configuration["PassportClientId"] ?? "";
        var identityKeys = IdentityKeys.Open(options.DataFolder);
        builder.Services.AddIdentityProvider(clientId, identityKeys, options.Clock);

        var app = builder.Build();
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Lumora.Server");
        var settings = new ServerSettings(app.Configuration);
        var content = options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "data");
        var catalog = Catalog.Load(content);
        if (catalog.Count == 0)
            logger.LogWarning("No items were found in {Folder}; new players start empty-handed.", content);

        var vendors = Economy.Vendors.VendorContent.Load(content);
        var blueprints = Blueprints.Load(content);
        var server = new ServerContext(settings, catalog, new Database(options.DataFolder), options.Clock, options.Seed,
            logger)
        {
            Islands = IslandContent.Load(content),
            StartingKit = StartingKit.Load(content),
            Gathering = GatheringContent.Load(content),
            Blueprints = blueprints,
            Vendors = vendors,
            Market = Economy.Auctions.MarketContent.Load(content, catalog, vendors, blueprints),
            GuideAnswers = Guide.GuideAnswers.Load(content),
            Quests = Quests.QuestContent.Load(content),
            Fishing = Activities.Fishing.FishingContent.Load(content),
            Enemies = World.Enemies.EnemyContent.Load(content),
            IdentityTokens = new IdentityTokens(identityKeys, clientId),
            LootCodes = LootCode.Load(content, settings.LootCodes),
            SeasonPass = SeasonPass.Load(content, app.Configuration),
            DailyRewards = DailyCheckins.Load(content),
            Events = new LiveEvents.EventCalendar(LiveEvents.EventContent.Load(content)),
            Deliveries = LiveEvents.DeliveryContent.Load(content, catalog),
            Donations = LiveEvents.DonationContent.Load(content, catalog),
            HarvestSeason = HarvestSeasonContent.Load(content),
        };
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
        var relay = RelayHosting.Start(options, app.Configuration, logger);
        RelayEndpoints.Map(routes, relay);
        app.MapFallback(gateway.Unknown);

        await app.StartAsync(cancel);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses
            .First();
        return new GameServer(app, server, relay, new Uri(address.TrimEnd('/') + "/"));
    }

    /// <summary>Waits until the server is told to stop, as by Ctrl+C when it runs alone.</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _relay.Dispose();
    }

    /// <summary>
    /// Makes the player of a device before the game first starts there, as a playthrough's prepared account: with a
    /// name, items granted as the game would grant them, and achievements already held ("Name" or "Name:param1").
    /// </summary>
    /// <returns>The player's id.</returns>
    public string PrepareAccount(
        string deviceId, string? name = null, IEnumerable<(string AssetId, int Amount)>? items = null,
        IEnumerable<string>? achievements = null)
    {
        var id = "";
        InTransaction(_server, call =>
        {
            var player = call.Accounts.FindByDevice(deviceId) ?? call.Accounts.Create(deviceId, name);
            foreach (var (assetId, amount) in items ?? [])
                call.Inventories.Grant(player.Id, assetId, amount);
            foreach (var achievement in achievements ?? [])
            {
                var (point, param1) = achievement.Split(':', 2) is [var named, var parameter]
                    ? (named, parameter)
                    : (achievement, "");
                call.Achievements.Record(player.Id, Enum.Parse<Protocol.DataPoint>(point), param1);
            }
            id = player.Id;
        });
        return id;
    }

    /// <summary>Links a prepared player to a sign-in account, as after signing in once.</summary>
    public void PrepareSignIn(string playerId, string email) => InTransaction(_server, call =>
        call.Links.Bind(Links.Passport, "prepared-" + playerId, "0x" + new string('7', 40), email), playerId);

    /// <summary>Credits a prepared player with whole Zelli through the ledger, as savings from earlier play.</summary>
    public void PrepareZelli(string playerId, int tokens) => InTransaction(_server, call =>
        call.Ledger.Credit(playerId, tokens * System.Numerics.BigInteger.Pow(10, 18), "Savings"));
    /// <summary>Binds a wallet to a prepared player, as one who has linked it before: the game counts them signed in.</summary>
    public void PrepareWallet(string playerId, string walletAddress) => InTransaction(_server, call =>
        new Call(_server, call.Sql, Args.Empty, playerId).Links.Bind(Links.Wallet, walletAddress, walletAddress));

    /// <summary>Marks quest lines of a prepared player as played to their end, so that the lines after them are offered.</summary>
    public void PrepareFinishedQuestLines(string playerId, params string[] lineIds) => InTransaction(_server, call =>
    {
        foreach (var lineId in lineIds)
        {
            call.Sql.Run(
                """
                INSERT INTO quest_lines (player_id, line_id, quest_id, task_id, baseline, line_baselines, finished, started_at)
                VALUES (@playerId, @lineId, '', '', 0, '{}', 1, @at)
                """, new { playerId, lineId, at = call.Now.UtcTicks });
        }
    });

    /// <summary>
    /// Brings a prepared player's quest lines to where a playthrough begins: the lines named finished, and one line
    /// begun and standing at one of its tasks, counting from now, as if the player had played that far.
    /// </summary>
    public void PrepareQuests(string playerId, IEnumerable<string> finished, (string LineId, string TaskId)? at = null)
    {
        InTransaction(_server, call =>
        {
            var lines = new Quests.QuestLines(call);
            foreach (var lineId in finished)
            {
                lines.Begin(playerId, call.Server.Quests.Find(lineId) ?? throw new ArgumentException($"No line {lineId}."));
                lines.Finish(playerId, lineId);
            }
            if (at is not { } place)
                return;
            var line = call.Server.Quests.Find(place.LineId) ?? throw new ArgumentException($"No line {place.LineId}.");
            lines.Begin(playerId, line);
            var quest = line.QuestOf(place.TaskId)
                ?? throw new ArgumentException($"No task {place.TaskId} in that line.");
            lines.MoveTo(playerId, line.Guid, quest, quest.Tasks.Single(task => task.Guid == place.TaskId));
        });
    }

    /// <summary>
    /// Puts a building on a prepared player's island as if it had been built there, at the first of the spots offered
    /// whose cells are free, from the spots that the island's layout offers.
    /// </summary>
    /// <returns>The building's grid object id.</returns>
    public string PrepareBuilding(string playerId, string assetId, Func<string, IEnumerable<(int X, int Y, int Z)>> spots)
    {
        var id = "";
        InTransaction(_server, call =>
        {
            var player = call.Accounts.Find(playerId) ?? throw new ArgumentException("No such player.", nameof(playerId));
            var island = call.Islands.Find(player.ActiveIsland)!;
            var kind = _server.Islands.Kind(assetId) ?? throw new ArgumentException("No such kind.", nameof(assetId));
            foreach (var (x, y, z) in spots(island.Template))
            {
                try
                {
                    id = new Grids(call).Place(island, kind, new Cell(x, y, z), 0)[0].Id;
                    return;
                }
                catch (Refusal)
                {
                }
            }
            throw new ArgumentException("None of the spots is free.", nameof(spots));
        });
        return id;
    }

    /// <summary>
    /// Takes the relay down while the web server stays up, as when its host fails: every member is told and each room
    /// is gone. It does not come back until the server starts again.
    /// </summary>
    public void StopRelay() => _relay.Dispose();

    /// <summary>
    /// Fills the auction house with listings of a prepared player as if they had been posted, for a bench of the
    /// market's searches: unit prices in whole Zelli.
    /// </summary>
    public void PrepareListings(string sellerId, IEnumerable<(string AssetId, int Amount, decimal UnitPrice)> listings) =>
        InTransaction(_server, call =>
        {
            var auctions = new Economy.Auctions.Auctions(call);
            foreach (var (assetId, amount, unitPrice) in listings)
                auctions.Post(sellerId, assetId, amount, (long)(unitPrice * Economy.Auctions.AuctionRules.PriceUnit), 0);
        });

    /// <summary>A player's balance and the sum of their ledger, in 10^-18 Zelli, for a playthrough to compare.</summary>
    public (System.Numerics.BigInteger Balance, System.Numerics.BigInteger Ledger) Books(string playerId)
    {
        var books = (System.Numerics.BigInteger.Zero, System.Numerics.BigInteger.Zero);
        InTransaction(_server, call =>
        {
            var changes = call.Sql.Query<string>("SELECT change FROM ledger WHERE player_id = @playerId", new { playerId });
            books = (call.Ledger.Balance(playerId), changes.Aggregate(System.Numerics.BigInteger.Zero,
                (sum, change) => sum + System.Numerics.BigInteger.Parse(change, System.Globalization.CultureInfo.InvariantCulture)));
        });
        return books;
    }

    /// <summary>A ticket into the relay for a prepared player, as the ticket endpoint gives one, for a bench.</summary>
    public string IssueRelayTicket(string playerId) => _relay.Tickets.Issue(playerId);

    /// <summary>A new world gets its resident islanders before the first player comes.</summary>
    static void Settle(ServerContext server) => InTransaction(server, Residents.Settle);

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

    sealed class RelayedLog(Action<LogLevel, string> log) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Relay(log);

        public void Dispose()
        {
        }

        sealed class Relay(Action<LogLevel, string> log) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

            public void Log<TState>(
                LogLevel logLevel, EventId eventId, TState state, Exception? exception,
                Func<TState, Exception?, string> formatter)
            {
                if (IsEnabled(logLevel))
                    log(logLevel, exception is null ? formatter(state, exception) : $"{formatter(state, exception)}: {exception}");
            }
        }
    }
}
