namespace Coingrove.RedeemServer.Tests.Fixtures;

/// <summary>Tests on PostgreSQL share one throwaway cluster, each with its own database.</summary>
[CollectionDefinition(Name)]
public sealed class PostgresCollection : ICollectionFixture<PostgresCluster>
{
    public const string Name = "PostgreSQL";
}
