using Coingrove.Tools.Economy;
using Coingrove.Tools.Sounds;

namespace Coingrove.Tools;

/// <summary>The executable's tool commands.</summary>
internal static class ToolCommands
{
    /// <summary><c>coingrove economy [--hours H] [--out DIR]</c>: the economy report.</summary>
    public static int Economy(string[] args) => EconomyCommand.Run(args);

    /// <summary><c>coingrove sounds [--out DIR]</c>: every sound as WAV with a table of levels.</summary>
    public static int Sounds(string[] args) => SoundsCommand.Run(args);
}
