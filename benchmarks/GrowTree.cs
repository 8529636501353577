namespace Coingrove.Benchmarks;

/// <summary>
/// Leaves a data folder with the busiest tree saved in it (finished, every branch full of props),
/// for a session in the window to start from as a returning player:
/// <c>dotnet run -c Release --project benchmarks -- grow-tree DIR</c>.
/// </summary>
internal static class GrowTree
{
    public const string Command = "grow-tree";

    public static void Run(string[] args)
    {
        if (args.Length < 2) throw new ArgumentException($"{Command} needs the data folder to grow the tree in.");
        Directory.CreateDirectory(args[1]);
        using var host = TreeBenchmarks.BuildBusiestScene(args[1]);
        host.FlushSaves();
        Console.WriteLine($"A finished tree full of props is saved in {args[1]}.");
    }
}
