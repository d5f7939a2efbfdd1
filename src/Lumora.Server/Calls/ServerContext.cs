using Lumora.Server.Items;
using Lumora.Server.Rewards;
using Lumora.Server.Storage;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Calls;

/// <summary>What every request shares: settings, content, the database, the clock and the world's luck.</summary>
sealed class ServerContext(ServerSettings settings, Catalog catalog, Database database, TimeProvider clock, int seed, ILogger log)
{
    public ServerSettings Settings => settings;
    public Catalog Catalog => catalog;

    /// <summary>The grid objects, island layouts and residents of data/islands.json.</summary>
    public World.Islands.IslandContent Islands { get; init; } = World.Islands.IslandContent.Empty;

    /// <summary>What a new player is given, from data/starting-kit.json.</summary>
    public Players.StartingKit StartingKit { get; init; } = Players.StartingKit.Empty;

    /// <summary>What each tree, rock, bush and plot yields, from data/gathering.json.</summary>
    public Building.GatheringContent Gathering { get; init; } = Building.GatheringContent.Empty;

    /// <summary>The blueprints among the items, with what they make and cost.</summary>
    public Crafting.Blueprints Blueprints { get; init; } = Crafting.Blueprints.Empty;

    /// <summary>The vendors' shelves, from data/vendors.json.</summary>
    public Economy.Vendors.VendorContent Vendors { get; init; } = Economy.Vendors.VendorContent.Empty;

    /// <summary>The residents' side of the auction house, from data/market.json.</summary>
    public Economy.Auctions.MarketContent Market { get; init; } = Economy.Auctions.MarketContent.Empty;

    /// <summary>What the guide answers in its chat, from data/guide.json.</summary>
    public Guide.GuideAnswers GuideAnswers { get; init; } = Guide.GuideAnswers.Empty;

    /// <summary>The chats with the guide that are running.</summary>
    public Guide.GuideChats GuideChats { get; } = new();

    /// <summary>The bite's timing and the odds of each rod, from data/fishing.json.</summary>
    public Activities.Fishing.FishingContent Fishing { get; init; } = Activities.Fishing.FishingContent.Empty;

    /// <summary>The quest lines of data/quests.</summary>
    public Quests.QuestContent Quests { get; init; } = Lumora.Server.Quests.QuestContent.Empty;

    /// <summary>The kinds of enemy, their drops and the scenes' groups of them, from data/enemies.json.</summary>
    public World.Enemies.EnemyContent Enemies { get; init; } = World.Enemies.EnemyContent.Empty;

    /// <summary>The loot codes of data/ and of the settings.</summary>
    public IReadOnlyDictionary<string, LootCode> LootCodes { get; init; } = new Dictionary<string, LootCode>();

    /// <summary>The season pass's calendar, from data/season-pass.json.</summary>
    public Protocol.SeasonPlan SeasonPass { get; init; } = new();

    /// <summary>What each day of the check-in week pays, from data/daily-rewards.json.</summary>
    public IReadOnlyList<IReadOnlyList<Protocol.SeasonPlan.Stack>> DailyRewards { get; init; } = [];

    /// <summary>Reads the tokens of the sign-in service that this server hosts.</summary>
    public Identity.IdentityTokens IdentityTokens { get; init; } = Identity.IdentityTokens.None;

    /// <summary>The harvest season's quests and levels, from data/harvest-season.json.</summary>
    public Seasons.HarvestSeasonContent HarvestSeason { get; init; } = Seasons.HarvestSeasonContent.Empty;

    /// <summary>The timed events of data/events.json, placed relative to now.</summary>
    public LiveEvents.EventCalendar Events { get; init; } = new(LiveEvents.EventContent.Empty);

    /// <summary>The trades of the trade terminal, from data/delivery-missions.json.</summary>
    public LiveEvents.DeliveryContent Deliveries { get; init; } = LiveEvents.DeliveryContent.Empty;

    /// <summary>The donate event's tiers and kinds of day, from data/donations.json.</summary>
    public LiveEvents.DonationContent Donations { get; init; } = LiveEvents.DonationContent.Empty;
    public Database Database => database;
    public TimeProvider Clock => clock;
    public ILogger Log => log;

    /// <summary>Requests run one at a time, so the seeded source gives the same world for the same requests.</summary>
    public Random Chance { get; } = new(seed);

    public SemaphoreSlim Turn { get; } = new(1, 1);
}
