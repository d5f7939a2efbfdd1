using Dapper;
using Microsoft.Data.Sqlite;

namespace Lumora.Server.Storage;

/// <summary>The one transaction of a request: every read and write of an endpoint goes through it.</summary>
sealed class Sql(SqliteConnection connection, SqliteTransaction transaction)
{
    public IEnumerable<T> Query<T>(string sql, object? parameters = null) =>
        connection.Query<T>(sql, parameters, transaction);

    public T? One<T>(string sql, object? parameters = null) =>
        connection.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public T Scalar<T>(string sql, object? parameters = null) =>
        connection.ExecuteScalar<T>(sql, parameters, transaction)!;

    public int Run(string sql, object? parameters = null) => connection.Execute(sql, parameters, transaction);
}
