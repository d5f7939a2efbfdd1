using System.Globalization;
using Lumora.Protocol;
using Lumora.Server.Crafting;
using Lumora.Server.Economy.Auctions;
using Lumora.Server.Economy.Vendors;
using Lumora.Server.General;
using Lumora.Server.Rewards;
using Microsoft.Extensions.Configuration;

namespace Lumora.Server.Tests.Storage;

/// <summary>
/// Players who craft, shop at the stalls, use loot codes, list, buy and withdraw at the auction house, all at once,
/// against a server that is killed at random moments. Each act knows beforehand what it takes and gives if it goes
/// through. At each kill the world's file must hold what every acknowledged act gave and took, and of the acts that
/// were cut off, each wholly or not at all; a cut-off act is sent again after the restart, as a player would, and
/// must not pay twice.
/// </summary>
sealed class KillRound
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const long UnitPrice = 2 * AuctionRules.PriceUnit;
    static readonly BigInteger ZelliUnit = BigInteger.Pow(10, 18);
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "data");

    readonly ServerProcess _server;
    readonly Random _chance;
    readonly IConfiguration _settings = GameServer.Configure(new Dictionary<string, string?>());
    readonly List<BlueprintInfo> _blueprints;
    readonly List<VendorOffer> _offers;
    readonly List<(string Code, LootCode Loot)> _codes;
    readonly object _gate = new();
    readonly List<Player> _players = [];
    readonly List<Act> _done = [];
    readonly List<Act> _cutOff = [];
    readonly HashSet<string> _busy = [];
    StoreBooks _books = new();

    KillRound(ServerProcess server, Random chance)
    {
        _server = server;
        _chance = chance;
        // The crafts and offers that wood, stone and Zelli pay for, so that a player's bag never runs short of room.
        _blueprints = [.. Blueprints.Load(Content).All
            .Where(blueprint => blueprint is { Starter: true, Items.Count: 1 }
                && blueprint.Cost.All(material => material.Item is Wood or Stone && material.Amount > 0))
            .OrderBy(blueprint => blueprint.Guid, StringComparer.Ordinal)];
        _offers = [.. VendorContent.Load(Content).Vendors.SelectMany(vendor => vendor.Offers)
            .Where(offer => offer is { Requires: "", HideIfOwned: [] }
                && offer.PriceAssetId is Wood or Stone or GameSettingsDocument.ZelliGuid)];
        _codes = [.. LootCode.Load(Content, new ServerSettings(_settings).LootCodes)
            .Select(pair => (pair.Key, pair.Value)).OrderBy(code => code.Key, StringComparer.Ordinal)];
        Assert.True(_blueprints.Count >= 2 && _offers.Count >= 2 && _codes.Count >= 2, "The game's content offers too little.");
    }

    /// <summary>What went wrong, each with the kill it followed.</summary>
    public List<string> Faults { get; } = [];

    public int Acknowledged { get; private set; }
    public int CutOff { get; private set; }
    public int Applied { get; private set; }

    sealed record Player(string Name, string Device, string Id, Client Client)
    {
        public Act? Retry { get; set; }
    }

    /// <summary>
    /// One request and what it changes if accepted; <see cref="Forbidden"/> names why acceptance would pay twice.
    /// </summary>
    sealed record Act(
        string Name, Player By, Func<Task<Reply>> Send, Dictionary<(string Owner, string Asset), BigInteger> Change,
        Func<string?> Forbidden, Action<Reply> Accepted, string? Listing = null);

    /// <summary>Makes the players in the world's folder before the server process first starts on it.</summary>
    public static async Task<KillRound> Prepare(ServerProcess server, string dataFolder, Random chance)
    {
        var round = new KillRound(server, chance);
        var goods = new[] { (Wood, 400), (Stone, 400) };
        var prepared = new List<(string Name, string Device, string Id)>();
        await using (var host = await GameServer.StartAsync(new ServerOptions { DataFolder = dataFolder, Log = (_, _) => { } }))
        {
            foreach (var name in new[] { "Ada", "Bo", "Cy" })
            {
                var device = Guid.NewGuid().ToString();
                var id = host.PrepareAccount(device, name, goods);
                host.PrepareZelli(id, 100_000);
                prepared.Add((name, device, id));
            }
        }
        TestWorld.ClearPool(Path.GetDirectoryName(dataFolder)!);

        await server.Start();
        foreach (var (name, device, id) in prepared)
        {
            var client = new Client(server.Address, round._settings, TimeProvider.System);
            await client.Initialize(device);
            Assert.Equal(id, client.Id);
            round._players.Add(new Player(name, device, id, client));
        }
        round._books = round.Read();
        return round;
    }

    /// <summary>Plays for a while, kills the server without warning, checks the file, and starts the server again.</summary>
    public async Task PlayAndKill(int kill)
    {
        using var stop = new CancellationTokenSource();
        var players = _players.Select(player => Task.Run(() => Play(player, stop.Token))).ToList();
        await Task.Delay(_chance.Next(100, 1200));
        _server.Kill();
        stop.Cancel();
        await Task.WhenAll(players);
        Check(kill);

        // Now and then the server is killed again while it starts, before anyone could reach it: that changes nothing.
        if (_chance.Next(4) == 0)
        {
            _server.Launch();
            await Task.Delay(_chance.Next(20, 800));
            _server.Kill();
            Check(kill);
            KilledStarting++;
        }
        await _server.Start();
    }

    /// <summary>How many times the server was killed while it started.</summary>
    public int KilledStarting { get; private set; }

    public void Dispose()
    {
        foreach (var player in _players)
            player.Client.Dispose();
    }

    async Task Play(Player player, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Act act;
            lock (_gate)
            {
                act = player.Retry ?? Plan(player);
                player.Retry = null;
                if (act.Listing is { } listing)
                    _busy.Add(listing);
            }
            Reply reply;
            try
            {
                reply = await act.Send();
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException
                or System.Text.Json.JsonException)
            {
                lock (_gate)
                {
                    _cutOff.Add(act);
                    CutOff++;
                }
                return;
            }
            lock (_gate)
                Record(act, reply);
        }
    }

    void Record(Act act, Reply reply)
    {
        Acknowledged++;
        if (act.Listing is { } listing)
            _busy.Remove(listing);
        if ((int)reply.Http >= 500)
            Faults.Add($"{act.Name} failed on the server: {reply.Text}");
        if (!reply.Succeeded)
            return;
        if (act.Forbidden() is { } why)
            Faults.Add($"{act.Name} went through again: {why}.");
        _done.Add(act);
        act.Accepted(reply);
    }

    /// <summary>
    /// The file must hold the last check's counts, every acknowledged change, and some of the cut-off changes, each
    /// whole. Then it is the new start, and each cut-off act is tried again.
    /// </summary>
    void Check(int kill)
    {
        var seen = Read();
        var due = StoreBooks.Sum(_books.Counts, _done.Select(act => act.Change));
        var match = Enumerable.Range(0, 1 << _cutOff.Count).Cast<int?>().FirstOrDefault(subset => StoreBooks.Same(seen.Counts,
            StoreBooks.Sum(due, _cutOff.Where((_, index) => (subset & (1 << index)) != 0).Select(act => act.Change))));
        if (match is not { } applied)
        {
            Faults.Add($"After kill {kill}, with {_done.Count} acts acknowledged and " +
                $"{string.Join(", ", _cutOff.Select(act => act.Name))} cut off, the file holds " +
                StoreBooks.Difference(seen.Counts, due));
        }
        else
            Applied += System.Numerics.BitOperations.PopCount((uint)applied);

        foreach (var act in _cutOff)
            act.By.Retry = act;
        _books = seen;
        _done.Clear();
        _cutOff.Clear();
        _busy.Clear();
    }

    StoreBooks Read() => StoreBooks.Read(_server.DataFolder, _players.Select(player => player.Id).ToList());

    Act Plan(Player player) => _chance.Next(10) switch
    {
        0 or 1 => Craft(player),
        2 or 3 => Shop(player),
        4 => Claim(player),
        5 or 6 => List(player),
        7 or 8 => Buy(player) ?? List(player),
        _ => Withdraw(player) ?? Craft(player),
    };

    Act Craft(Player player)
    {
        var blueprint = _blueprints[_chance.Next(_blueprints.Count)];
        var change = Changes(blueprint.Cost.Select(material => (player.Id, material.Item, -(BigInteger)material.Amount))
            .Append((player.Id, blueprint.Items[0], Math.Max(1, blueprint.ItemCountToReceive))));
        return new($"{player.Name} crafts {blueprint.Title}", player, () => player.Client.Call(Endpoint.CraftingTransaction,
            [("playerId", player.Id), ("itemId", blueprint.Guid)]), change, () => null, _ => { });
    }

    Act Shop(Player player)
    {
        var offer = _offers[_chance.Next(_offers.Count)];
        var change = Changes([
            (player.Id, Asset(offer.PriceAssetId), -Amount(offer.PriceAssetId, offer.PriceAmount)),
            (player.Id, Asset(offer.AssetId), Amount(offer.AssetId, offer.Amount))]);
        return new($"{player.Name} buys {offer.Title}", player, () => player.Client.Call(Endpoint.VendorTransaction,
            [("playerId", player.Id), ("vendorItemId", offer.Id)]), change, () => null, _ => { });
    }

    // A code works once for each player, so an acceptance of one already used pays twice.
    Act Claim(Player player)
    {
        var (code, loot) = _codes[_chance.Next(_codes.Count)];
        var reward = (player.Id, "loot:" + code);
        var change = Changes(loot.Items.Select(item => (player.Id, item.AssetId, (BigInteger)item.Amount)));
        return new($"{player.Name} uses {code}", player, () => player.Client.Call(Endpoint.ClaimLoot,
                [("playerId", player.Id), ("code", code)]), change,
            () => _books.Claimed.Contains(reward) ? $"{code} was used already" : null,
            _ => _books.Claimed.Add(reward));
    }

    Act List(Player player)
    {
        var asset = _chance.Next(2) == 0 ? Wood : Stone;
        var amount = _chance.Next(1, 4);
        var change = Changes([(player.Id, asset, -amount), (StoreBooks.Listed(player.Id), asset, amount)]);
        return new($"{player.Name} lists {amount}", player, () => player.Client.Call(Endpoint.AuctionListItem,
            [("assetId", asset), ("stackSize", amount), ("unitPrice", UnitPrice), ("playerId", player.Id)]),
            change, () => null, reply =>
            {
                var id = reply.Inner.GetProperty("id").GetString()!;
                _books.Listings[id] = new StoreBooks.Listing(id, player.Id, asset, amount, UnitPrice);
            });
    }

    // Of the listings, about a third are for their sellers to withdraw and the rest for the others to buy.
    static bool ForWithdrawal(string listingId) => StringComparer.Ordinal.GetHashCode(listingId) % 3 == 0;

    Act? Buy(Player player)
    {
        var standing = _books.Listings.Values
            .Where(listing => listing.SellerId != player.Id && !ForWithdrawal(listing.Id) && !_busy.Contains(listing.Id))
            .ToList();
        if (standing.Count == 0)
            return null;
        var listing = standing[_chance.Next(standing.Count)];
        var total = AuctionRules.ToLedger(listing.UnitPrice * listing.Amount);
        var change = Changes([
            (player.Id, StoreBooks.Zelli, -total),
            (listing.SellerId, StoreBooks.Zelli, total - AuctionRules.Fee(total)),
            (StoreBooks.Listed(listing.SellerId), listing.AssetId, -listing.Amount),
            (player.Id, listing.AssetId, listing.Amount)]);
        return Ended($"{player.Name} buys listing {listing.Id[..8]}", player, listing, change, () =>
            player.Client.Call(Endpoint.AuctionPurchaseItem, [("auctionItemId", listing.Id), ("playerId", player.Id)]));
    }

    Act? Withdraw(Player player)
    {
        var own = _books.Listings.Values
            .Where(listing => listing.SellerId == player.Id && ForWithdrawal(listing.Id) && !_busy.Contains(listing.Id))
            .ToList();
        if (own.Count == 0)
            return null;
        var listing = own[_chance.Next(own.Count)];
        var change = Changes([
            (StoreBooks.Listed(player.Id), listing.AssetId, -listing.Amount), (player.Id, listing.AssetId, listing.Amount)]);
        return Ended($"{player.Name} withdraws listing {listing.Id[..8]}", player, listing, change, () =>
            player.Client.Call(Endpoint.AuctionCancelListing, [("auctionItemId", listing.Id), ("playerId", player.Id)]));
    }

    // A listing ends once: accepting an end of one that the books no longer hold hands its goods out twice.
    Act Ended(string name, Player player, StoreBooks.Listing listing, Dictionary<(string, string), BigInteger> change,
        Func<Task<Reply>> send)
    {
        _busy.Add(listing.Id);
        return new(name, player, send, change,
            () => _books.Listings.ContainsKey(listing.Id) ? null : "the listing had ended already",
            _ => _books.Listings.Remove(listing.Id), listing.Id);
    }

    static string Asset(string assetId) => assetId == GameSettingsDocument.ZelliGuid ? StoreBooks.Zelli : assetId;

    static BigInteger Amount(string assetId, int amount) =>
        assetId == GameSettingsDocument.ZelliGuid ? amount * ZelliUnit : amount;

    static Dictionary<(string Owner, string Asset), BigInteger> Changes(
        IEnumerable<(string Owner, string Asset, BigInteger Amount)> changes)
    {
        var sum = new StoreBooks();
        foreach (var (owner, asset, amount) in changes)
            sum.Add(owner, asset, amount);
        return sum.Counts;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Acknowledged} acts acknowledged, {CutOff} cut off by a kill, of which {Applied} had gone through; " +
        $"{KilledStarting} more kills while the server started");
}
