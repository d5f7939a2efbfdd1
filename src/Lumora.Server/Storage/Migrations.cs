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

        // 3: what stands on each island's grid, the resource spawn points of each owner, and the likes of islands.
        // The first islands named layouts that never shipped; they become the two that did.
        """
        CREATE TABLE grid_objects (
            island_id TEXT NOT NULL REFERENCES islands(id),
            x INTEGER NOT NULL,
            y INTEGER NOT NULL,
            z INTEGER NOT NULL,
            id TEXT NOT NULL UNIQUE,
            asset_id TEXT NOT NULL,
            origin_x INTEGER NOT NULL,
            origin_y INTEGER NOT NULL,
            origin_z INTEGER NOT NULL,
            rotation INTEGER NOT NULL,
            level INTEGER NOT NULL DEFAULT 0,
            placed_at INTEGER NOT NULL,
            PRIMARY KEY (island_id, x, y, z)
        );
        CREATE TABLE spawn_points (
            owner_id TEXT NOT NULL REFERENCES players(id),
            grid_object_id TEXT NOT NULL,
            id TEXT NOT NULL UNIQUE,
            island_id TEXT NOT NULL REFERENCES islands(id),
            asset_id TEXT NOT NULL,
            state TEXT NOT NULL,
            planted_at INTEGER NOT NULL,
            collected_at INTEGER NOT NULL,
            PRIMARY KEY (owner_id, grid_object_id)
        );
        CREATE TABLE reactions (
            user_id TEXT NOT NULL REFERENCES players(id),
            target_id TEXT NOT NULL,
            type TEXT NOT NULL,
            id TEXT NOT NULL UNIQUE,
            target_type TEXT NOT NULL,
            count INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, target_id, type)
        );
        CREATE INDEX reactions_by_target ON reactions(target_id, type);
        UPDATE islands SET template = 'common1' WHERE template = 'tropical-start';
        UPDATE islands SET template = 'common2' WHERE template = 'woods-start';
        """,

        // 4: the stacks that lie in a storage chest name the chest; every other stack names none.
        """
        ALTER TABLE stacks ADD COLUMN storage_id TEXT NOT NULL DEFAULT '';
        CREATE INDEX stacks_by_storage ON stacks(storage_id);
        """,

        // 5: spawn points are kept per owner and island, since template ids repeat on every island, and the points
        // of a scene, which stand on no grid, by their fixed id.
        """
        CREATE TABLE spawn_points_by_island (
            owner_id TEXT NOT NULL REFERENCES players(id),
            island_id TEXT NOT NULL REFERENCES islands(id),
            grid_object_id TEXT NOT NULL,
            scene_id TEXT NOT NULL DEFAULT '',
            source_id TEXT NOT NULL DEFAULT '',
            id TEXT NOT NULL UNIQUE,
            asset_id TEXT NOT NULL,
            state TEXT NOT NULL,
            planted_at INTEGER NOT NULL,
            collected_at INTEGER NOT NULL,
            PRIMARY KEY (owner_id, island_id, grid_object_id, scene_id)
        );
        INSERT INTO spawn_points_by_island (owner_id, island_id, grid_object_id, id, asset_id, state, planted_at,
            collected_at)
        SELECT owner_id, island_id, grid_object_id, id, asset_id, state, planted_at, collected_at FROM spawn_points;
        DROP TABLE spawn_points;
        ALTER TABLE spawn_points_by_island RENAME TO spawn_points;
        """,

        // 6: the running boosters on the player, and when each player last cut vines.
        """
        ALTER TABLE players ADD COLUMN modifiers TEXT NOT NULL DEFAULT '[]';
        CREATE TABLE vine_cuts (
            player_id TEXT PRIMARY KEY REFERENCES players(id),
            at INTEGER NOT NULL
        );
        """,

        // 7: whether a grid object was paid for with an item. What stood before counts as free, so that no removal
        // gives back an item that may never have been taken.
        """
        ALTER TABLE grid_objects ADD COLUMN paid INTEGER NOT NULL DEFAULT 0;
        """,

        // 8: the materials that the server has taken for each foundation, so that a lost client loses none of them.
        """
        CREATE TABLE foundation_supplies (
            island_id TEXT NOT NULL,
            grid_object_id TEXT NOT NULL,
            asset_id TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (island_id, grid_object_id, asset_id)
        );
        """,

        // 9: each player's quest lines: the current quest and task of each, and the counts its tasks start from.
        """
        CREATE TABLE quest_lines (
            player_id TEXT NOT NULL REFERENCES players(id),
            line_id TEXT NOT NULL,
            quest_id TEXT NOT NULL,
            task_id TEXT NOT NULL,
            baseline INTEGER NOT NULL,
            line_baselines TEXT NOT NULL,
            finished INTEGER NOT NULL,
            started_at INTEGER NOT NULL,
            PRIMARY KEY (player_id, line_id)
        );
        """,

        // 10: the sign-in service's own accounts, apart from the players that they are linked to.
        """
        CREATE TABLE identity_accounts (
            id TEXT PRIMARY KEY,
            email TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL,
            wallet TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            failures INTEGER NOT NULL,
            locked_until INTEGER NOT NULL
        );
        """,

        // 11: the auction house's listings, each holding its goods until sold, withdrawn or expired.
        """
        CREATE TABLE auctions (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            id TEXT NOT NULL UNIQUE,
            seller_id TEXT NOT NULL REFERENCES players(id),
            asset_id TEXT NOT NULL,
            amount INTEGER NOT NULL CHECK (amount > 0),
            unit_price INTEGER NOT NULL CHECK (unit_price > 0),
            durability REAL NOT NULL DEFAULT 0,
            created_at INTEGER NOT NULL,
            expires_at INTEGER NOT NULL
        );
        CREATE INDEX auctions_by_asset ON auctions(asset_id);
        CREATE INDEX auctions_by_seller ON auctions(seller_id);
        CREATE INDEX auctions_by_expiry ON auctions(expires_at);
        CREATE INDEX auctions_by_age ON auctions(created_at, seq);
        CREATE TABLE market_state (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        """,

        // 12: mints that the altar works on, kept until they end, and the islands bought in the presale.
        """
        CREATE TABLE mint_jobs (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            asset_id TEXT NOT NULL,
            tickets INTEGER NOT NULL,
            result_id TEXT NOT NULL,
            status TEXT NOT NULL,
            token_id TEXT NOT NULL,
            started_at INTEGER NOT NULL,
            due_at INTEGER NOT NULL
        );
        CREATE INDEX mint_jobs_by_player ON mint_jobs(player_id, status);
        CREATE TABLE presale_islands (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT NOT NULL REFERENCES players(id),
            island_id TEXT NOT NULL,
            price INTEGER NOT NULL,
            discount INTEGER NOT NULL,
            bought_at INTEGER NOT NULL
        );
        CREATE INDEX presale_islands_by_island ON presale_islands(island_id, player_id);
        """,

        // 13: each player's fishing: the one cast that is out, the fish on its hook and whether it was paid.
        """
        CREATE TABLE fishing_activities (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL UNIQUE REFERENCES players(id),
            started_at INTEGER NOT NULL,
            min_catch_time REAL NOT NULL,
            catch_total_time REAL NOT NULL,
            fish_asset_id TEXT NOT NULL DEFAULT '',
            rod_stack_id TEXT NOT NULL DEFAULT '',
            hooked_at INTEGER NOT NULL DEFAULT 0,
            state TEXT NOT NULL
        );
        """,

        // 14: each player's kills of enemies, by scene: when a scene's enemy is back, and how fast arena kills come.
        """
        CREATE TABLE enemy_kills (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT NOT NULL REFERENCES players(id),
            scene TEXT NOT NULL,
            enemy_id TEXT NOT NULL,
            definition_id TEXT NOT NULL,
            killed_at INTEGER NOT NULL
        );
        CREATE INDEX enemy_kills_by_player ON enemy_kills(player_id, scene, enemy_id);
        """,

        // 15: each achievement as it happened, with what it was worth, for what counts by the day and in an event's
        // window; the season pass's payouts and the passes each player used on a day; the daily check-ins; and the
        // claims of a finished season's rewards.
        """
        CREATE TABLE achievement_log (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT NOT NULL REFERENCES players(id),
            name TEXT NOT NULL,
            param1 TEXT NOT NULL,
            times INTEGER NOT NULL,
            value REAL NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE INDEX achievement_log_by_player ON achievement_log(player_id, name, at);
        CREATE INDEX achievement_log_by_name ON achievement_log(name, at);
        CREATE TABLE pass_payouts (
            player_id TEXT NOT NULL REFERENCES players(id),
            task_id TEXT NOT NULL,
            day INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            at INTEGER NOT NULL,
            PRIMARY KEY (player_id, task_id)
        );
        CREATE TABLE pass_days (
            player_id TEXT NOT NULL REFERENCES players(id),
            day INTEGER NOT NULL,
            passes INTEGER NOT NULL,
            PRIMARY KEY (player_id, day)
        );
        CREATE TABLE checkins (
            player_id TEXT NOT NULL REFERENCES players(id),
            day INTEGER NOT NULL,
            streak INTEGER NOT NULL,
            at INTEGER NOT NULL,
            paid INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (player_id, day)
        );
        CREATE TABLE season_claims (
            player_id TEXT NOT NULL REFERENCES players(id),
            season_start INTEGER NOT NULL,
            zelli INTEGER NOT NULL,
            at INTEGER NOT NULL,
            PRIMARY KEY (player_id, season_start)
        );
        """,

        // 16: the arena's attempts: each opened by its player, closed once with the score that the server counted, or
        // left without one when a new attempt began first.
        """
        CREATE TABLE event_attempts (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id),
            event_id TEXT NOT NULL,
            started_at INTEGER NOT NULL,
            ended_at INTEGER,
            score INTEGER
        );
        CREATE INDEX event_attempts_by_player ON event_attempts(player_id, ended_at);
        """,

        // 17: the delivery missions that each player holds at the trade terminal, and each gift to the donate event.
        """
        CREATE TABLE delivery_missions (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT NOT NULL REFERENCES players(id),
            id TEXT NOT NULL,
            type TEXT NOT NULL,
            token_id TEXT NOT NULL,
            status TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL,
            completed_at INTEGER,
            zelli INTEGER NOT NULL DEFAULT 0,
            retired INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX delivery_missions_by_player ON delivery_missions(player_id, retired, seq);
        CREATE TABLE donations (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT NOT NULL REFERENCES players(id),
            asset_id TEXT NOT NULL,
            amount INTEGER NOT NULL,
            points INTEGER NOT NULL,
            slots INTEGER NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE INDEX donations_by_player ON donations(player_id, at);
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
