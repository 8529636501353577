using System.Data.Common;

namespace Coingrove.RedeemServer.Store;

/// <summary>What differs between the databases the store runs on: the connection, the schema's types, and how writers are kept apart.</summary>
internal abstract class StoreDialect
{
    public abstract string Name { get; }

    public abstract DbDataSource CreateDataSource(string connectionString);

    /// <summary>The schema, one entry per version, applied in order and never edited once shipped.</summary>
    public abstract IReadOnlyList<string> Migrations { get; }

    /// <summary>Keeps other server instances out of the migrations until this transaction ends.</summary>
    public abstract Task LockMigrationsAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel);

    /// <summary>Keeps other submissions of this device (on any instance) out until this transaction ends.</summary>
    public abstract Task LockDeviceAsync(DbConnection connection, DbTransaction transaction, string deviceId, CancellationToken cancel);

    public abstract Task<IReadOnlyList<string>> CheckIntegrityAsync(DbConnection connection, CancellationToken cancel);

    /// <summary>SQLite for "Data Source=FILE"; PostgreSQL when the string names a host.</summary>
    public static StoreDialect For(string connectionString)
    {
        var keys = new DbConnectionStringBuilder { ConnectionString = connectionString };
        return keys.ContainsKey("Host") || keys.ContainsKey("Server") ? new PostgresDialect() : new SqliteDialect();
    }
}
