namespace Coingrove.Game.Tests.App;

/// <summary>
/// Tests that build a core share this collection: the core of the last boot is reachable
/// process-wide, so they must not run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Whole game";
}
