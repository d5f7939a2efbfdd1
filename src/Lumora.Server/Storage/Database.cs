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
        connection.Execute("PRAGMA foreign_keys = ON; PRAGMA synchronous = NORMAL;");
        return connection;
    }
}
