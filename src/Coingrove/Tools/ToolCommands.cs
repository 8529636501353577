namespace Coingrove.Tools;

/// <summary>The executable's tool commands.</summary>
internal static class ToolCommands
{
    /// <summary><c>coingrove economy [--hours H] [--out DIR]</c>: the economy report.</summary>
    public static int Economy(string[] args)
    {
        Console.Error.WriteLine($"coingrove economy: the economy report is not built yet ({args.Length} arguments ignored).");
        return 2;
    }
}
