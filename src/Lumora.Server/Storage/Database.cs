using Dapper;
using Microsoft.Data.Sqlite;

namespace Lumora.Server.Storage;

/// <summary>The world's SQLite file: opened in WAL mode and brought up to the newest schema before anyone plays.</summary>
sealed class Database
{
    readonly string _connectionString;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "world.db"),
            Pooling = true,
        }.ToString();

        using var connection = Open();
        connection.Execute("PRAGMA journal_mode = WAL;");
        Migrations.Apply(connection);
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        // FULL, not NORMAL: in WAL mode NORMAL leaves the last commits only in the host's memory, so a power cut or a
        // hard stop of the host would take back what the players were told had happened. A commit's sync is a fraction
        // of a millisecond.
        connection.Execute("PRAGMA foreign_keys = ON; PRAGMA synchronous = FULL;");
        return connection;
    }

    /// <summary>
    /// Closes the idle connections that the pool keeps to this file, once nothing uses it any more. Only this file's:
    /// clearing every pool of the process would also close a connection that another world in it has just taken.
    /// </summary>
    public void Close()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
