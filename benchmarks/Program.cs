/*
 * Picks what to run by the first argument: a matching tool command gets the whole argument array,
 * its own name included at index 0, and anything else goes to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Coingrove.Benchmarks;

/// <summary>Runs the benchmarks: <c>dotnet run -c Release --project benchmarks -- --filter '*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == BareWindow.Command) BareWindow.Run(args);
        else if (args.Length > 0 && args[0] == GrowTree.Command) GrowTree.Run(args);
        else if (args.Length > 0 && args[0] == Overdraw.Command) Overdraw.Run(args);
        else if (args.Length > 0 && args[0] == KeptPictureShots.Command) KeptPictureShots.Run(args);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
