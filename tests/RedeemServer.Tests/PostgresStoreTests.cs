/*
 * Applies StoreContract to PostgreSQL databases.
 */
using Coingrove.RedeemServer.Tests.Fixtures;

namespace Coingrove.RedeemServer.Tests;

[Collection(PostgresCollection.Name)]
public sealed class PostgresStoreTests(PostgresCluster cluster) : StoreContract
{
    protected override string NewDatabase()
    {
        // A missing installation skips the test; a failed start makes NewDatabase throw.
        Skip.If(cluster.Unavailable != null, cluster.Unavailable);
        return cluster.NewDatabase();
    }
}
