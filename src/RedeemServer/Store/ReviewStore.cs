/*
 * Stores submitted reviews and decides whether each is new, a retry or over its device's rate.
 * Open picks a dialect from the connection string, and the dialect supplies the data source,
 * schema and locks, while the queries here are shared by both databases. MigrateAsync has to run
 * before the other methods, since it creates the table they use. SubmitAsync then works in one
 * transaction: lock the device, look for an earlier identical review, count recent ones, insert,
 * commit. Each operation opens its own connection, so the dialect and data source are the only
 * state that calls share.
 */
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using Coingrove.RedeemServer.Reviews;

namespace Coingrove.RedeemServer.Store;

/// <summary>
/// The reviews, in SQLite or PostgreSQL. Everything a server instance decides with (the rate of a
/// device, an earlier identical submission) is read from here inside the writing transaction, so
/// any number of instances can share one database. Every statement takes its values as parameters.
/// </summary>
public sealed class ReviewStore : IAsyncDisposable
{
    private readonly StoreDialect _dialect;
    private readonly DbDataSource _source;

    private ReviewStore(StoreDialect dialect, DbDataSource source)
    {
        _dialect = dialect;
        _source = source;
    }

    /// <summary>
    /// The connection string is used twice: once to choose the dialect, then by that dialect to
    /// build the data source this store owns and disposes.
    /// </summary>
    public static ReviewStore Open(string connectionString)
    {
        var dialect = StoreDialect.For(connectionString);
        return new ReviewStore(dialect, dialect.CreateDataSource(connectionString));
    }

    /// <summary>"SQLite" or "PostgreSQL".</summary>
    public string DatabaseName => _dialect.Name;

    /// <summary>Brings the schema to the newest version; safe to run from several instances at once.</summary>
    public async Task MigrateAsync(CancellationToken cancel = default)
    {
        await using var connection = await _source.OpenConnectionAsync(cancel).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
        // The lock comes before the version is read. Otherwise two instances starting together
        // could both read version 0 and both try to create the tables.
        await _dialect.LockMigrationsAsync(connection, transaction, cancel).ConfigureAwait(false);
        await ExecuteAsync(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)", cancel).ConfigureAwait(false);
        // An empty version table gives 0 through COALESCE. The conversion accepts whichever
        // integer type the database driver returns.
        var current = Convert.ToInt32(await ScalarAsync(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version", cancel).ConfigureAwait(false), CultureInfo.InvariantCulture);
        // Versions count from 1 and the list from 0. With one migration, a new database has
        // current 0 and runs entry 0 as version 1; a database already at 1 skips the loop.
        for (var version = current + 1; version <= _dialect.Migrations.Count; version++)
        {
            await ExecuteAsync(connection, transaction, _dialect.Migrations[version - 1], cancel).ConfigureAwait(false);
            // Recorded in the same transaction as the schema change, so the version and the schema
            // it describes are committed together.
            await ExecuteAsync(connection, transaction, "INSERT INTO schema_version (version, applied_at) VALUES (@version, @at)", cancel,
                ("version", version), ("at", DateTimeOffset.UtcNow.ToUnixTimeSeconds())).ConfigureAwait(false);
        }
        await transaction.CommitAsync(cancel).ConfigureAwait(false);
    }

    /// <summary>Files a review, or finds the first of a retried one, or refuses for the device's rate; returns after the commit.</summary>
    public async Task<SubmitOutcome> SubmitAsync(ReviewRequest review, DateTimeOffset now, SubmissionLimits limits, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(review);
        // Times are stored and compared in whole Unix seconds, and the caller supplies the clock.
        var at = now.ToUnixTimeSeconds();
        await using var connection = await _source.OpenConnectionAsync(cancel).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
        // Must precede both queries below. Without it, two simultaneous submissions from one
        // device could each miss the other's row and both be inserted, as a duplicate or beyond
        // the rate.
        await _dialect.LockDeviceAsync(connection, transaction, review.DeviceId, cancel).ConfigureAwait(false);

        // The search runs before the rate count, so a retry of a review already filed gets its id
        // back even when the device has reached its limit. Item value, game and the remaining
        // fields are not compared. The bound is inclusive: with a 60 second window at time 1000, a
        // row from 940 still matches. The lowest id wins, which is the earliest match.
        await using (var find = Sql(connection, transaction,
            "SELECT review_id, created_at FROM reviews WHERE device_id = @device AND currency = @currency AND item_name = @item AND email = @email " +
            "AND account = @account AND amount = @amount AND created_at >= @since ORDER BY id LIMIT 1",
            ("device", review.DeviceId), ("currency", review.Currency), ("item", review.ItemName), ("email", review.Email),
            ("account", review.Account), ("amount", review.Amount), ("since", at - (long)limits.DuplicateWindow.TotalSeconds)))
        await using (var reader = await find.ExecuteReaderAsync(cancel).ConfigureAwait(false))
        {
            if (await reader.ReadAsync(cancel).ConfigureAwait(false))
            {
                // Carries the id and time of the stored review, not of this attempt, so the retry
                // gets the same values as the first answer.
                var first = new SubmitOutcome(SubmitStatus.Duplicate, reader.GetString(0), reader.GetInt64(1));
                // The reader is closed first because the connection has to be free of an open
                // result before it can commit.
                await reader.CloseAsync().ConfigureAwait(false);
                await transaction.CommitAsync(cancel).ConfigureAwait(false);
                return first;
            }
        }

        // Here the bound is exclusive: with a 3600 second window at time 10000, a row from 6400 no
        // longer counts.
        var recent = Convert.ToInt64(await ScalarAsync(connection, transaction, "SELECT COUNT(*) FROM reviews WHERE device_id = @device AND created_at > @since", cancel,
            ("device", review.DeviceId), ("since", at - (long)limits.Window.TotalSeconds)).ConfigureAwait(false), CultureInfo.InvariantCulture);
        // The count excludes the current submission. With a limit of 3, the third review finds 2
        // rows and is filed, and the fourth finds 3 and is refused; a limit of 0 refuses every new
        // review. Nothing has been written, so leaving without a commit just rolls back and
        // releases the lock.
        if (recent >= limits.PerDevice) return SubmitOutcome.RateLimited;

        var reviewId = NewReviewId();
        // The status column is left out and takes its default from the schema.
        await ExecuteAsync(connection, transaction,
            "INSERT INTO reviews (review_id, game_id, device_id, package_name, system, idfa, currency, item_name, item_value, amount, email, account, cash_info, achievement, created_at) " +
            "VALUES (@id, @game, @device, @package, @system, @idfa, @currency, @item, @value, @amount, @email, @account, @cash, @achievement, @at)", cancel,
            ("id", reviewId), ("game", review.GameId), ("device", review.DeviceId), ("package", review.PackageName), ("system", review.System),
            ("idfa", review.Idfa), ("currency", review.Currency), ("item", review.ItemName), ("value", review.ItemValue), ("amount", review.Amount),
            ("email", review.Email), ("account", review.Account), ("cash", review.CashInfo), ("achievement", review.Achievement), ("at", at)).ConfigureAwait(false);
        await transaction.CommitAsync(cancel).ConfigureAwait(false);
        return new SubmitOutcome(SubmitStatus.Accepted, reviewId, at);
    }

    /// <summary>Every stored review, oldest first (for operators and tests).</summary>
    public async Task<IReadOnlyList<StoredReview>> ListAsync(CancellationToken cancel = default)
    {
        await using var connection = await _source.OpenConnectionAsync(cancel).ConfigureAwait(false);
        // A single read needs no transaction, hence the null. The column order here must match the
        // reader positions used below.
        await using var command = Sql(connection, null,
            "SELECT review_id, device_id, currency, item_name, item_value, amount, email, account, created_at FROM reviews ORDER BY id");
        await using var reader = await command.ExecuteReaderAsync(cancel).ConfigureAwait(false);
        var reviews = new List<StoredReview>();
        while (await reader.ReadAsync(cancel).ConfigureAwait(false))
        {
            reviews.Add(new StoredReview(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
                reader.GetDouble(4), reader.GetDouble(5), reader.GetString(6), reader.GetString(7), reader.GetInt64(8)));
        }
        return reviews;
    }

    /// <summary>The database's own consistency check; empty when all is well.</summary>
    public async Task<IReadOnlyList<string>> CheckIntegrityAsync(CancellationToken cancel = default)
    {
        await using var connection = await _source.OpenConnectionAsync(cancel).ConfigureAwait(false);
        return await _dialect.CheckIntegrityAsync(connection, cancel).ConfigureAwait(false);
    }

    public ValueTask DisposeAsync() => _source.DisposeAsync();

    // Review ids are told to players and support: random, so they reveal nothing about volume.
    private static string NewReviewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string text, CancellationToken cancel, params (string Name, object Value)[] parameters)
    {
        await using var command = Sql(connection, transaction, text, parameters);
        await command.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
    }

    private static async Task<object?> ScalarAsync(DbConnection connection, DbTransaction transaction, string text, CancellationToken cancel, params (string Name, object Value)[] parameters)
    {
        await using var command = Sql(connection, transaction, text, parameters);
        return await command.ExecuteScalarAsync(cancel).ConfigureAwait(false);
    }

    /// <summary>
    /// Builds a command that the caller must dispose. Names are passed without the @ that marks
    /// them in the SQL text.
    /// </summary>
    private static DbCommand Sql(DbConnection connection, DbTransaction? transaction, string text, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
