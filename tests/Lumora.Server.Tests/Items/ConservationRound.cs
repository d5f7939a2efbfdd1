using Lumora.Protocol;
using Lumora.Server.Tests.Crafting;
using static Lumora.Server.Tests.Items.StorageSteps;

namespace Lumora.Server.Tests.Items;

/// <summary>
/// The players, chests and expected totals of the randomised conservation check, and the table of what a player may
/// try. An operation plans one request from what the players hold now; the request, run once or more, tells what it
/// took or gave when it was accepted.
/// </summary>
sealed class ConservationRound
{
    // What is granted, and at most how many at once.
    static readonly (string AssetId, int Most)[] Goods =
    [
        (Kit.Wood, 44), (Kit.Stone, 44), (Kit.Coconut, 25), (Kit.StoneAxe, 2), (Kit.Fibre, 4), (BlueprintKit.Hat, 1),
        (BlueprintKit.Pickaxe, 1), (Kit.SpeedTonic, 2), (Kit.StrawHat, 1),
    ];

    // What each player starts with besides the game's own kit, so that every kind of request has a chance early on.
    static readonly (string AssetId, int Amount)[] FirstHeld =
        [(BlueprintKit.Hat, 1), (BlueprintKit.Pickaxe, 1), (Kit.Stone, 6), (Kit.Fibre, 3)];

    // What each blueprint that the round crafts costs, and how many of its result it gives.
    static readonly Dictionary<string, ((string AssetId, int Amount)[] Cost, int Gives)> Recipes = new()
    {
        [BlueprintKit.Axe] = ([(Kit.Wood, 3), (Kit.Stone, 2)], 1),
        [BlueprintKit.Bundle] = ([(Kit.Fibre, 2)], 3),
        [BlueprintKit.Hat] = ([(Kit.Fibre, 1)], 1),
    };

    // What the test chest's one upgrade costs.
    const int UpgradeStone = 1;

    readonly TestWorld _world;
    readonly Random _chance;
    readonly Dictionary<string, Dictionary<string, long>> _expected = [];
    List<Held> _held = [];

    ConservationRound(TestWorld world, Random chance) => (_world, _chance) = (world, chance);

    public List<Player> Players { get; } = [];
    public int Accepted { get; private set; }

    /// <summary>How many requests of each operation went through.</summary>
    public Dictionary<string, int> AcceptedBy { get; } = [];

    /// <summary>The operations and how often each is drawn.</summary>
    public static readonly (string Name, int Weight, Func<ConservationRound, Request> Plan)[] Operations =
    [
        ("grant", 5, round => round.Grant()),
        ("into a chest", 3, round => round.IntoChest()),
        ("into the bag", 4, round => round.IntoBag()),
        ("destroy", 2, round => round.Destroy()),
        ("take all found", 1, round => round.TakeAllFound()),
        ("craft", 5, round => round.Craft()),
        ("learn", 2, round => round.Learn()),
        ("use", 3, round => round.Use()),
        ("upgrade", 2, round => round.Upgrade()),
        ("nonsense", 2, round => round.Nonsense()),
    ];

    /// <summary>What one accepted request changed: item totals by player name.</summary>
    public sealed record Change(params (string Player, string AssetId, long Amount)[] Deltas)
    {
        public static Change None { get; } = new();
    }

    /// <summary>A planned request, which may be sent more than once.</summary>
    public sealed record Request(string Name, Func<Task<Change?>> Send)
    {
        /// <summary>The operation that planned it.</summary>
        public string Operation { get; init; } = "";
    }

    public sealed record Player(string Name, string Device, Client Client, string Island, List<string> Chests);

    /// <summary>One stack as last seen, and where: a player inventory, lost and found or a chest.</summary>
    public sealed record Held(Player Owner, string Id, string Inventory, string Chest, string AssetId, int Amount);

    public sealed record Seen(IReadOnlyDictionary<string, long> Totals, List<(int Stacks, int Slots)> Counts);

    public static async Task<ConservationRound> Start(TestWorld world, Random chance)
    {
        var round = new ConservationRound(world, chance);
        foreach (var name in new[] { "Ada", "Bo" })
        {
            var device = Guid.NewGuid().ToString();
            world.Server.PrepareAccount(device, items: FirstHeld);
            var client = await world.Join(device);
            var player = new Player(name, device, client, await IslandOf(client),
                [await PlaceChest(client, (-31, 2)), await PlaceChest(client, (-31, 4))]);
            round.Players.Add(player);
            round._expected[name] = new((await round.Observe(player)).Totals);
        }
        return round;
    }

    public IReadOnlyDictionary<string, long> Expected(Player player) =>
        _expected[player.Name].Where(pair => pair.Value != 0).ToDictionary();

    /// <summary>One step: a single request, a double submit, or two requests at once.</summary>
    public async Task<string> Play()
    {
        _held = [.. (await Task.WhenAll(Players.Select(Holdings))).SelectMany(stacks => stacks)];
        var (first, second) = (Draw(), Draw());
        switch (_chance.Next(4))
        {
            case 0:
                Apply(first, await first.Send());
                Apply(first, await first.Send());
                return $"{first.Name}, twice";
            case 1:
                var both = await Task.WhenAll(first.Send(), second.Send());
                Apply(first, both[0]);
                Apply(second, both[1]);
                return $"{first.Name} with {second.Name}";
            default:
                Apply(first, await first.Send());
                return first.Name;
        }
    }

    /// <summary>What a player holds everywhere, by item, and how full each inventory is.</summary>
    public async Task<Seen> Observe(Player player)
    {
        var totals = new Dictionary<string, long>();
        var counts = new List<(int, int)>();
        var own = await Fetch(player.Client, "default,tools,food,temporary");
        var chests = await Task.WhenAll(player.Chests.Select(chest => Fetch(player.Client, "storage", chest)));
        foreach (var (reply, type) in new[] { "default", "tools", "food", "temporary" }.Select(type => (own, type))
            .Concat(chests.Select(reply => (reply, "storage"))))
        {
            var inventory = reply.Inventory(type);
            var stacks = Stacks(reply, type);
            if (type != "temporary")
                counts.Add((stacks.Count, inventory.GetProperty("size").GetInt32()));
            foreach (var stack in stacks)
                totals[stack.AssetId] = totals.GetValueOrDefault(stack.AssetId) + stack.Amount;
        }
        return new Seen(totals, counts);
    }

    Request Draw()
    {
        var ticket = _chance.Next(Operations.Sum(operation => operation.Weight));
        foreach (var (name, weight, plan) in Operations)
        {
            if ((ticket -= weight) < 0)
                return plan(this) with { Operation = name };
        }
        throw new InvalidOperationException("The weights do not cover the draw.");
    }

    void Apply(Request request, Change? change)
    {
        if (change is null)
            return;
        Accepted++;
        AcceptedBy[request.Operation] = AcceptedBy.GetValueOrDefault(request.Operation) + 1;
        foreach (var (player, assetId, amount) in change.Deltas)
            _expected[player][assetId] = _expected[player].GetValueOrDefault(assetId) + amount;
    }

    Player AnyPlayer() => Players[_chance.Next(Players.Count)];

    T Pick<T>(IReadOnlyList<T> from) => from[_chance.Next(from.Count)];

    // Grants go in as the game grants them, with overflow into lost and found.
    Request Grant()
    {
        var (player, (assetId, most)) = (AnyPlayer(), Pick(Goods));
        var amount = _chance.Next(1, most + 1);
        return new($"grant {amount}", () =>
        {
            _world.Server.PrepareAccount(player.Device, items: [(assetId, amount)]);
            return Task.FromResult<Change?>(new((player.Name, assetId, amount)));
        });
    }

    // Sometimes into a neighbour's chest, which must be refused.
    Request IntoChest()
    {
        var player = AnyPlayer();
        var stack = PickHeld(player, held => held.Inventory is "default" or "tools" or "food" or "temporary");
        var chest = Pick(_chance.Next(5) == 0 ? [.. Players.SelectMany(other => other.Chests)] : player.Chests);
        return Sent("into a chest", () => Move(player.Client, stack.Id, stack.Inventory, "storage", chest));
    }

    Request IntoBag()
    {
        var player = AnyPlayer();
        var stack = PickHeld(player, held => held.Inventory is "storage" or "temporary");
        return Sent("into the bag", () => Move(player.Client, stack.Id, stack.Inventory, "bag",
            stack.Chest is "" ? NoChest : stack.Chest));
    }

    // Sometimes another's stack, which must be refused.
    Request Destroy()
    {
        var player = AnyPlayer();
        var stack = PickHeld(_chance.Next(5) == 0 ? Pick(Players) : player, _ => true);
        return new("destroy", async () =>
        {
            var reply = await StorageSteps.Destroy(player.Client, stack.Id);
            return reply.Succeeded
                ? new((player.Name, reply.Inner.GetProperty("assetId").GetString()!,
                    -reply.Inner.GetProperty("amount").GetInt32()))
                : null;
        });
    }

    Request TakeAllFound()
    {
        var player = AnyPlayer();
        return Sent("take all found", () => TransferAll(player.Client, "temporary"));
    }

    // A craft gives one of the blueprint's results, which the reply names, for its whole cost.
    Request Craft()
    {
        var (player, blueprint) = (AnyPlayer(), Pick(Recipes.Keys.ToList()));
        return new("craft", async () =>
        {
            var reply = await player.Client.Call(Endpoint.CraftingTransaction,
                [("playerId", player.Client.Id), ("itemId", blueprint)]);
            if (!reply.Succeeded)
                return null;
            var (cost, gives) = Recipes[blueprint];
            var made = reply.Payload.GetProperty("data").GetString()!;
            return new([.. cost.Select(material => (player.Name, material.AssetId, -(long)material.Amount)),
                (player.Name, made, gives)]);
        });
    }

    // Learning uses the blueprint item up; what is learned is known, and no longer an item.
    Request Learn()
    {
        var (player, blueprint) = (AnyPlayer(), Pick([BlueprintKit.Hat, BlueprintKit.Pickaxe]));
        return new("learn", async () =>
        {
            var reply = await player.Client.Call(Endpoint.BlueprintLearn,
                [("playerId", player.Client.Id), ("blueprintId", blueprint)]);
            return reply.Succeeded ? new((player.Name, blueprint, -1)) : null;
        });
    }

    // Eating, drinking a booster or claiming clothing takes what it uses. Time runs on, so boosters run out.
    Request Use()
    {
        var player = AnyPlayer();
        var (assetId, amount) = Pick<(string, int)>(
            [(Kit.Coconut, _chance.Next(1, 4)), (Kit.SpeedTonic, 1), (Kit.StrawHat, 1)]);
        return new("use", async () =>
        {
            _world.Clock.Advance(TimeSpan.FromSeconds(50));
            var reply = await Consume(player, assetId, amount);
            return reply.Succeeded ? new((player.Name, assetId, -amount)) : null;
        });
    }

    Request Upgrade()
    {
        var player = AnyPlayer();
        var chest = Pick(player.Chests);
        return new("upgrade", async () =>
        {
            var reply = await Upgrade(player, player.Island, chest);
            return reply.Succeeded ? new((player.Name, Kit.Stone, -UpgradeStone)) : null;
        });
    }

    // Each of these must be refused, and a reply that goes through counts as an item made from nothing.
    Request Nonsense()
    {
        var player = AnyPlayer();
        var other = Players.First(someone => someone != player);
        var stack = PickHeld(player, _ => true);
        return Pick<Request>(
        [
            Sent("a stack from the wrong place", () => Move(player.Client, stack.Id, "food", "bag")),
            Sent("an unknown stack", () => Move(player.Client, Guid.NewGuid().ToString(), "default", "bag")),
            Sent("an unknown chest", () => Fetch(player.Client, "storage", Guid.NewGuid().ToString())),
            Sent("a learned blueprint into the bag", async () =>
            {
                var learned = Stacks(await Fetch(player.Client, "blueprints"), "blueprints");
                return await Move(player.Client, learned.Count > 0 ? learned[0].Id : "none", "blueprints", "bag");
            }),
            Sent("the wardrobe into the bag", () => TransferAll(player.Client, "wardrobe")),
            Sent("an amount of nothing", () => Consume(player, Kit.Coconut, Pick([0, -3]))),
            Sent("a huge amount", () => Consume(player, Kit.Wood, Pick([1_000_000, int.MaxValue]))),
            Sent("a neighbour's chest upgraded", () => Upgrade(player, other.Island, Pick(other.Chests))),
            Sent("a neighbour's chest from home", () => Upgrade(player, player.Island, Pick(other.Chests))),
        ]);
    }

    static Task<Reply> Consume(Player player, string assetId, long amount) => player.Client.Call(
        Endpoint.InventoryConsume, [("playerId", player.Client.Id), ("assetId", assetId), ("itemAmount", amount)]);

    static Task<Reply> Upgrade(Player player, string island, string chest) => player.Client.Call(
        Endpoint.UpgradeBuilding, [("islandId", island), ("gridObjectId", chest), ("playerId", player.Client.Id)]);

    Held PickHeld(Player player, Func<Held, bool> where)
    {
        var candidates = _held.Where(held => held.Owner == player && where(held)).ToList();
        return candidates.Count > 0 ? Pick(candidates) : new Held(player, "none", "default", "", Kit.Wood, 0);
    }

    // A move changes no total when it goes through.
    static Request Sent(string name, Func<Task<Reply>> send) =>
        new(name, async () => (await send()).Succeeded ? Change.None : null);

    async Task<List<Held>> Holdings(Player player)
    {
        var own = await Fetch(player.Client, "default,tools,food,temporary");
        var held = new[] { "default", "tools", "food", "temporary" }
            .SelectMany(type => Stacks(own, type).Select(stack =>
                new Held(player, stack.Id, type, "", stack.AssetId, stack.Amount)))
            .ToList();
        foreach (var chest in player.Chests)
        {
            held.AddRange((await ChestStacks(player.Client, chest)).Select(stack =>
                new Held(player, stack.Id, "storage", chest, stack.AssetId, stack.Amount)));
        }
        return held;
    }
}
