using Dapper;
using Microsoft.Data.Sqlite;

namespace Lumora.Server.Storage;

/// <summary>
/// The schema, one numbered step at a time. A world remembers the last step it took, so a step is never edited once
/// shipped: later features add steps of their own at the end.
/// </summary>
static class Migrations
{
    static readonly string[] Steps =
    [
        // 1: players, their sessions and islands, their stacks, their tokens and what they achieved.
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            device_id TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL,
            outfit_hash TEXT NOT NULL DEFAULT '',
            active_island TEXT NOT NULL DEFAULT '',
            zelli TEXT NOT NULL DEFAULT '0',
            badges INTEGER NOT NULL DEFAULT 0,
            health INTEGER NOT NULL,
            max_health INTEGER NOT NULL,
            stamina INTEGER NOT NULL,
            max_stamina INTEGER NOT NULL,
            vantor_level INTEGER NOT NULL DEFAULT 0,
            is_resident INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            expires_at INTEGER NOT NULL
        );
        CREATE INDEX sessions_by_player ON sessions(player_id);
        CREATE TABLE islands (
            id TEXT PRIMARY KEY,
            owner_id TEXT NOT NULL REFERENCES players(id),
            name TEXT NOT NULL,
            island_index INTEGER NOT NULL UNIQUE,
            biome INTEGER NOT NULL,
            template TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL
        );
        CREATE TABLE stacks (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            id TEXT NOT NULL UNIQUE,
            owner_id TEXT NOT NULL REFERENCES players(id),
            inventory TEXT NOT NULL,
            asset_id TEXT NOT NULL,
            amount INTEGER NOT NULL CHECK (amount > 0),
            durability REAL NOT NULL DEFAULT 0
        );
        CREATE INDEX stacks_by_owner ON stacks(owner_id, inventory);
        CREATE TABLE ledger (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT NOT NULL REFERENCES players(id),
            change TEXT NOT NULL,
            balance TEXT NOT NULL,
            reason TEXT NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE TABLE achievements (
            player_id TEXT NOT NULL REFERENCES players(id),
            name TEXT NOT NULL,
            param1 TEXT NOT NULL,
            count INTEGER NOT NULL,
            first_at INTEGER NOT NULL,
            last_at INTEGER NOT NULL,
            PRIMARY KEY (player_id, name, param1)
        );
        CREATE TABLE rewards_claimed (
            player_id TEXT NOT NULL REFERENCES players(id),
            reward TEXT NOT NULL,
            at INTEGER NOT NULL,
            PRIMARY KEY (player_id, reward)
        );
        CREATE TABLE linked_accounts (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            provider TEXT NOT NULL,
            provider_id TEXT NOT NULL,
            wallet_address TEXT,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL,
            UNIQUE (provider, provider_id)
        );
        """,

        // 2: the logins a player has bound, on the record, and the proofs of them already used.
        """
        ALTER TABLE players ADD COLUMN wallet TEXT NOT NULL DEFAULT '';
        ALTER TABLE players ADD COLUMN passport_id TEXT;
        ALTER TABLE players ADD COLUMN email TEXT NOT NULL DEFAULT '';
        CREATE TABLE used_proofs (
            digest TEXT PRIMARY KEY,
            at INTEGER NOT NULL
        );
        """,

        // 3: the likes that players give islands, one a player and island.
        """
        CREATE TABLE reactions (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            target_id TEXT NOT NULL,
            type TEXT NOT NULL,
            target_type TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            UNIQUE (player_id, target_id, type)
        );
        CREATE INDEX reactions_by_target ON reactions(target_id, type);
        """,
    ];

    public static int Latest => Steps.Length;

    public static void Apply(SqliteConnection connection)
    {
        connection.Execute("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        var version = connection.ExecuteScalar<long?>("SELECT MAX(version) FROM schema_version") ?? 0;
        if (version > Steps.Length)
            throw new InvalidOperationException(
                $"This world was made by a newer server (schema {version}); this one knows {Steps.Length}.");

        for (var step = (int)version; step < Steps.Length; step++)
        {
            using var transaction = connection.BeginTransaction();
            connection.Execute(Steps[step], transaction: transaction);
            connection.Execute("INSERT INTO schema_version (version) VALUES (@next)", new { next = step + 1 }, transaction);
            transaction.Commit();
        }
    }
}
