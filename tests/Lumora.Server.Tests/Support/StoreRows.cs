using Microsoft.Data.Sqlite;

namespace Lumora.Server.Tests.Support;

/// <summary>Reads rows straight from a world's file, for tests that look past the server into its store.</summary>
static class StoreRows
{
    public static List<T> Rows<T>(this SqliteConnection connection, string sql, Func<SqliteDataReader, T> row)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(row(reader));
        return rows;
    }
}
