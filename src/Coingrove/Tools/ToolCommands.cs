using Coingrove.Tools.Economy;

namespace Coingrove.Tools;

/// <summary>The executable's tool commands.</summary>
internal static class ToolCommands
{
    /// <summary><c>coingrove economy [--hours H] [--out DIR]</c>: the economy report.</summary>
    public static int Economy(string[] args) => EconomyCommand.Run(args);
}
