/*
 * Supplies ReviewStore with a SQLite data source, the schema in SQLite's types and an integrity
 * check. The store calls the same lock methods as for PostgreSQL, but here they do nothing,
 * because a transaction already holds the file's write lock from its start.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Coingrove.RedeemServer.Store;

/// <summary>One SQLite file: write transactions are immediate, so every writer is already alone.</summary>
internal sealed class SqliteDialect : StoreDialect
{
    public override string Name => "SQLite";

    public override DbDataSource CreateDataSource(string connectionString)
    {
        // Overrides any mode in the connection string, so a missing database file is created on
        // first open.
        var builder = new SqliteConnectionStringBuilder(connectionString) { Mode = SqliteOpenMode.ReadWriteCreate };
        // SQLite creates the file but not its folder. For "data/reviews.db" this creates "data"
        // under the working directory; an empty name and ":memory:" have no folder to create.
        if (builder.DataSource is { Length: > 0 } file && file != ":memory:" && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder)
            Directory.CreateDirectory(folder);
        return SqliteFactory.Instance.CreateDataSource(builder.ConnectionString);
    }

    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        PRAGMA journal_mode = WAL;
        CREATE TABLE reviews (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            review_id TEXT NOT NULL UNIQUE,
            game_id TEXT NOT NULL,
            device_id TEXT NOT NULL,
            package_name TEXT NOT NULL,
            system TEXT NOT NULL,
            idfa TEXT NOT NULL,
            currency TEXT NOT NULL,
            item_name TEXT NOT NULL,
            item_value REAL NOT NULL,
            amount REAL NOT NULL,
            email TEXT NOT NULL,
            account TEXT NOT NULL,
            cash_info TEXT NOT NULL,
            achievement TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            status TEXT NOT NULL DEFAULT 'pending'
        );
        CREATE INDEX reviews_device_time ON reviews (device_id, created_at);
        """,
    ];

    public override Task LockMigrationsAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel) => Task.CompletedTask;

    /// <summary>
    /// Stricter than a device lock: submissions from different devices also wait for each other.
    /// </summary>
    public override Task LockDeviceAsync(DbConnection connection, DbTransaction transaction, string deviceId, CancellationToken cancel) => Task.CompletedTask;

    public override async Task<IReadOnlyList<string>> CheckIntegrityAsync(DbConnection connection, CancellationToken cancel)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        var problems = new List<string>();
        await using var reader = await command.ExecuteReaderAsync(cancel).ConfigureAwait(false);
        while (await reader.ReadAsync(cancel).ConfigureAwait(false))
        {
            var line = reader.GetString(0);
            // A sound database answers with the single row "ok", which is dropped so that an empty
            // list means no problems.
            if (line != "ok") problems.Add(line);
        }
        return problems;
    }
}
