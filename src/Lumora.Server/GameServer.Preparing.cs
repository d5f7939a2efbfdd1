using Lumora.Server.Calls;
using Lumora.Server.Players;
using Lumora.Server.World.Islands;

namespace Lumora.Server;

// What playthroughs and benches ask of a running server: accounts prepared as if played, the relay taken down, a
// relay ticket, and the books to compare.
public sealed partial class GameServer
{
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
        call.Ledger.Credit(playerId, tokens * Economy.Ledger.ZelliUnit, "Savings"));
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
}
