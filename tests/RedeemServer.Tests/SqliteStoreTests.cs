/*
 * Runs the inherited store tests on SQLite, giving each requested database its own numbered file
 * in one temporary folder.
 */
using Coingrove.RedeemServer.Tests.Fixtures;

namespace Coingrove.RedeemServer.Tests;

public sealed class SqliteStoreTests : StoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private int _databases;

    protected override string NewDatabase() => _folder.SqliteConnection($"redeem-{++_databases}.db");

    public void Dispose() => _folder.Dispose();
}
