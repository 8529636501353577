/*
 * Supplies ReviewStore with its PostgreSQL data source, schema and locks. The store opens a
 * transaction, takes one of the two advisory locks here, and only then reads what it will decide
 * on. PostgreSQL frees such a lock when the transaction commits or rolls back, so there is no
 * unlock call to forget.
 */
using System.Data.Common;
using Npgsql;

namespace Coingrove.RedeemServer.Store;

/// <summary>
/// One PostgreSQL shared by any number of server instances: advisory locks held for a transaction
/// keep migrations single and each device's submissions in order across instances.
/// </summary>
internal sealed class PostgresDialect : StoreDialect
{
    // An arbitrary constant that names the migration lock among the database's advisory locks.
    private const long MigrationLockKey = 0x52_44_4D_4D_49_47;

    public override string Name => "PostgreSQL";

    public override DbDataSource CreateDataSource(string connectionString) => NpgsqlDataSource.Create(connectionString);

    /// <summary>
    /// The entry at index 0 is version 1. The index on device and time serves both the duplicate
    /// search and the rate count in SubmitAsync.
    /// </summary>
    public override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE reviews (
            id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            review_id TEXT NOT NULL UNIQUE,
            game_id TEXT NOT NULL,
            device_id TEXT NOT NULL,
            package_name TEXT NOT NULL,
            system TEXT NOT NULL,
            idfa TEXT NOT NULL,
            currency TEXT NOT NULL,
            item_name TEXT NOT NULL,
            item_value DOUBLE PRECISION NOT NULL,
            amount DOUBLE PRECISION NOT NULL,
            email TEXT NOT NULL,
            account TEXT NOT NULL,
            cash_info TEXT NOT NULL,
            achievement TEXT NOT NULL,
            created_at BIGINT NOT NULL,
            status TEXT NOT NULL DEFAULT 'pending'
        );
        CREATE INDEX reviews_device_time ON reviews (device_id, created_at);
        """,
    ];

    public override Task LockMigrationsAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel) =>
        Execute(connection, transaction, "SELECT pg_advisory_xact_lock(@key)", MigrationLockKey, cancel);

    /// <summary>
    /// Advisory locks take a number, so the device id is hashed to 64 bits. Two ids with the same
    /// hash would only wait for each other; the queries still compare the full id.
    /// </summary>
    public override Task LockDeviceAsync(DbConnection connection, DbTransaction transaction, string deviceId, CancellationToken cancel) =>
        Execute(connection, transaction, "SELECT pg_advisory_xact_lock(hashtextextended(@key, 0))", deviceId, cancel);

    /// <summary>
    /// Groups the rows by review id and reports the ids that occur more than once: an id stored
    /// three times gives one entry, not three. An empty list means no duplicates.
    /// </summary>
    public override async Task<IReadOnlyList<string>> CheckIntegrityAsync(DbConnection connection, CancellationToken cancel)
    {
        // PostgreSQL keeps its own pages consistent; what the store adds is one row per review id.
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT review_id FROM reviews GROUP BY review_id HAVING COUNT(*) > 1";
        var problems = new List<string>();
        await using var reader = await command.ExecuteReaderAsync(cancel).ConfigureAwait(false);
        while (await reader.ReadAsync(cancel).ConfigureAwait(false)) problems.Add("review id stored twice: " + reader.GetString(0));
        return problems;
    }

    private static async Task Execute(DbConnection connection, DbTransaction transaction, string sql, object key, CancellationToken cancel)
    {
        // The command must belong to the caller's transaction, because the lock lives exactly as
        // long as that transaction.
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        var parameter = command.CreateParameter();
        parameter.ParameterName = "key";
        parameter.Value = key;
        command.Parameters.Add(parameter);
        await command.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
    }
}
