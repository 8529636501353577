namespace Coingrove.Scenarios.Tests.Fixtures;

/// <summary>Tests that boot the whole game share this collection and never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Whole game";
}
