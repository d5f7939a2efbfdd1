using static Lumora.Server.Tests.Items.StorageSteps;

namespace Lumora.Server.Tests.Items;

/// <summary>
/// The players, chests and expected totals of the randomised conservation check, and the table of what a player may
/// try. An operation plans one request from what the players hold now; the request, run once or more, tells what it
/// took or gave when it was accepted.
/// </summary>
sealed class ConservationRound
{
    static readonly string[] Goods = [Kit.Wood, Kit.Stone, Kit.Coconut, Kit.StoneAxe];

    readonly TestWorld _world;
    readonly Random _chance;
    readonly Dictionary<string, Dictionary<string, long>> _expected = [];
    List<Held> _held = [];

    ConservationRound(TestWorld world, Random chance) => (_world, _chance) = (world, chance);

    public List<Player> Players { get; } = [];
    public int Accepted { get; private set; }

    /// <summary>The operations and how often each is drawn.</summary>
    public static readonly (string Name, int Weight, Func<ConservationRound, Request> Plan)[] Operations =
    [
        ("grant", 3, round => round.Grant()),
        ("into a chest", 5, round => round.IntoChest()),
        ("into the bag", 4, round => round.IntoBag()),
        ("destroy", 2, round => round.Destroy()),
        ("take all found", 1, round => round.TakeAllFound()),
        ("nonsense", 1, round => round.Nonsense()),
    ];

    /// <summary>What one accepted request changed: item totals by player name.</summary>
    public sealed record Change(params (string Player, string AssetId, long Amount)[] Deltas)
    {
        public static Change None { get; } = new();
    }

    /// <summary>A planned request, which may be sent more than once.</summary>
    public sealed record Request(string Name, Func<Task<Change?>> Send);

    public sealed record Player(string Name, string Device, Client Client, List<string> Chests);

    /// <summary>One stack as last seen, and where: a player inventory, lost and found or a chest.</summary>
    public sealed record Held(Player Owner, string Id, string Inventory, string Chest, string AssetId, int Amount);

    public sealed record Seen(IReadOnlyDictionary<string, long> Totals, List<(int Stacks, int Slots)> Counts);

    public static async Task<ConservationRound> Start(TestWorld world, Random chance)
    {
        var round = new ConservationRound(world, chance);
        foreach (var name in new[] { "Ada", "Bo" })
        {
            var device = Guid.NewGuid().ToString();
            var client = await world.Join(device);
            var player = new Player(name, device, client,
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
                Apply(await first.Send());
                Apply(await first.Send());
                return $"{first.Name}, twice";
            case 1:
                var both = await Task.WhenAll(first.Send(), second.Send());
                Array.ForEach(both, Apply);
                return $"{first.Name} with {second.Name}";
            default:
                Apply(await first.Send());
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
        foreach (var (_, weight, plan) in Operations)
        {
            if ((ticket -= weight) < 0)
                return plan(this);
        }
        throw new InvalidOperationException("The weights do not cover the draw.");
    }

    void Apply(Change? change)
    {
        if (change is null)
            return;
        Accepted++;
        foreach (var (player, assetId, amount) in change.Deltas)
            _expected[player][assetId] = _expected[player].GetValueOrDefault(assetId) + amount;
    }

    Player AnyPlayer() => Players[_chance.Next(Players.Count)];

    T Pick<T>(IReadOnlyList<T> from) => from[_chance.Next(from.Count)];

    // Grants go in as the game grants them, with overflow into lost and found.
    Request Grant()
    {
        var (player, assetId, amount) = (AnyPlayer(), Pick(Goods), _chance.Next(1, 45));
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

    Request Nonsense()
    {
        var player = AnyPlayer();
        var stack = PickHeld(player, _ => true);
        return Pick<Request>(
        [
            Sent("a stack from the wrong place", () => Move(player.Client, stack.Id, "food", "bag")),
            Sent("an unknown stack", () => Move(player.Client, Guid.NewGuid().ToString(), "default", "bag")),
            Sent("an unknown chest", () => Fetch(player.Client, "storage", Guid.NewGuid().ToString())),
        ]);
    }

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
