/*
 * Reads a world's SQLite file into one table of amounts keyed by owner and asset, so that held
 * items, listed goods and balances can be added and compared in the same way. Read opens the file,
 * checks its integrity, then fills the table from stacks, auctions and balances, holding each
 * balance against the player's ledger as it goes. Sum builds the table that is due from a starting
 * table and a series of changes, and Same and Difference set it against what was read. Read and
 * Sum both go through Add, which drops a key once its amount reaches zero, and Same relies on
 * that.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lumora.Server.Tests.Storage;

/// <summary>
/// Every item and every Zelli of some players, counted straight from the world's file: what they hold anywhere, what
/// they have listed, their balance; and besides, the codes they have used and the listings standing.
/// </summary>
sealed class StoreBooks
{
    /// <summary>The asset under which a balance is counted, in 10^-18 Zelli.</summary>
    public const string Zelli = "zelli";

    /// <summary>The owner under which a player's listed goods are counted.</summary>
    public static string Listed(string playerId) => "listed:" + playerId;

    /// <summary>
    /// A missing key stands for zero. Add keeps zero amounts out, so change the table through it:
    /// an entry of zero written here directly would make Same report a difference.
    /// </summary>
    public Dictionary<(string Owner, string Asset), BigInteger> Counts { get; } = [];
    public HashSet<(string Player, string Reward)> Claimed { get; } = [];
    public Dictionary<string, Listing> Listings { get; } = [];

    public sealed record Listing(string Id, string SellerId, string AssetId, int Amount, long UnitPrice);

    /// <summary>Reads the file as it lies, with no server running: what the last transactions left.</summary>
    public static StoreBooks Read(string dataFolder, IReadOnlyCollection<string> players)
    {
        var books = new StoreBooks();
        var file = Path.Combine(dataFolder, "world.db");
        // Without pooling, disposing the connection closes the file itself, so no idle connection
        // keeps it open once Read returns.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        // Players a and b become 'a','b' for the IN clauses below. With no players the list is
        // empty, which SQLite accepts as matching no row, so the books stay empty.
        var ids = string.Join(',', players.Select(id => $"'{id}'"));

        // SQLite answers with the single row "ok" for a sound file and with rows describing the
        // problems otherwise, so damage fails here before anything is counted.
        Assert.Equal("ok", connection.Rows("PRAGMA integrity_check", row => row.GetString(0)).Single());
        foreach (var (owner, asset, amount) in connection.Rows(
            $"SELECT owner_id, asset_id, SUM(amount) FROM stacks WHERE owner_id IN ({ids}) GROUP BY owner_id, asset_id",
            row => (row.GetString(0), row.GetString(1), row.GetInt64(2))))
            books.Add(owner, asset, amount);
        foreach (var listing in connection.Rows(
            $"SELECT id, seller_id, asset_id, amount, unit_price FROM auctions WHERE seller_id IN ({ids})",
            row => new Listing(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt64(4))))
        {
            books.Listings[listing.Id] = listing;
            // Listed goods go under an owner key of their own, so 3 pieces held and 2 listed stay
            // two separate counts rather than merging into 5.
            books.Add(Listed(listing.SellerId), listing.AssetId, listing.Amount);
        }

        // The changes are stored as text and summed here as BigInteger, because a 64-bit integer
        // ends near 9.2 × 10^18, which is little more than 9 Zelli in units of 10^-18.
        var ledger = connection.Rows($"SELECT player_id, change FROM ledger WHERE player_id IN ({ids})",
                row => (row.GetString(0), BigInteger.Parse(row.GetString(1), CultureInfo.InvariantCulture)))
            .GroupBy(row => row.Item1)
            .ToDictionary(group => group.Key, group => group.Aggregate(BigInteger.Zero, (sum, row) => sum + row.Item2));
        foreach (var (player, balance) in connection.Rows($"SELECT id, zelli FROM players WHERE id IN ({ids})",
            row => (row.GetString(0), BigInteger.Parse(row.GetString(1), CultureInfo.InvariantCulture))))
        {
            // A player without ledger rows gets the default of zero here, so their balance must be
            // zero as well.
            Assert.True(ledger.GetValueOrDefault(player) == balance,
                $"{player}'s balance of {balance} is not the sum of their ledger, {ledger.GetValueOrDefault(player)}.");
            books.Add(player, Zelli, balance);
        }
        foreach (var claim in connection.Rows($"SELECT player_id, reward FROM rewards_claimed WHERE player_id IN ({ids})",
            row => (row.GetString(0), row.GetString(1))))
            books.Claimed.Add(claim);
        return books;
    }

    public void Add(string owner, string asset, BigInteger amount)
    {
        // A loss comes in as a negative amount: 5 held and a change of -5 give zero, and the key
        // is removed rather than kept at 0.
        var now = Counts.GetValueOrDefault((owner, asset)) + amount;
        if (now.IsZero)
            Counts.Remove((owner, asset));
        else
            Counts[(owner, asset)] = now;
    }

    /// <summary>These counts with the changes added, as the same kind of table.</summary>
    public static Dictionary<(string, string), BigInteger> Sum(
        IReadOnlyDictionary<(string, string), BigInteger> start,
        IEnumerable<IReadOnlyDictionary<(string Owner, string Asset), BigInteger>> changes)
    {
        // Adding into fresh books leaves the starting table untouched, so a caller can try several
        // sets of changes against the same start.
        var sum = new StoreBooks();
        foreach (var ((owner, asset), amount) in start)
            sum.Add(owner, asset, amount);
        foreach (var change in changes)
            foreach (var ((owner, asset), amount) in change)
                sum.Add(owner, asset, amount);
        return sum.Counts;
    }

    /// <summary>
    /// With equal counts, finding each pair of a in b also proves that b has no key beyond them.
    /// This holds for tables without zeros: a table with one zero entry and an empty one are not
    /// the same here, though Difference would list nothing.
    /// </summary>
    public static bool Same(IReadOnlyDictionary<(string, string), BigInteger> a, IReadOnlyDictionary<(string, string), BigInteger> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var other) && other == pair.Value);

    /// <summary>Where two tables differ, for a failure's message.</summary>
    public static string Difference(
        IReadOnlyDictionary<(string Owner, string Asset), BigInteger> seen,
        IReadOnlyDictionary<(string Owner, string Asset), BigInteger> expected) => string.Join("; ",
        seen.Keys.Union(expected.Keys)
            .Where(key => seen.GetValueOrDefault(key) != expected.GetValueOrDefault(key))
            .Select(key => $"{key.Owner[..Math.Min(14, key.Owner.Length)]} {key.Asset[..Math.Min(8, key.Asset.Length)]}: " +
                $"{seen.GetValueOrDefault(key)} where {expected.GetValueOrDefault(key)} was due"));
}
